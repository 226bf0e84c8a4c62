/*
 * Checks how friend and guest lists are read from the host's text answers, and how their pictures
 * are loaded and freed. SilentHost records calls without answering them, so a test starts a query,
 * can act while it is open, and then delivers the answer with SilentHost.Answer. Pictures come
 * from the loopback service.
 */
using static Dunmarrow.Service.Tests.LoopbackService;

namespace Dunmarrow.Service.Tests;

public sealed class FriendTests : WireTest
{
    private readonly SilentHost host = new();

    public FriendTests()
    {
        Kestrum.Host = host;
        // Served under sz=128 only, while Face asks for sz=50, so a picture loads only if the
        // client rewrites the size in the address.
        Service.Files["face?sz=128"] = Png(2, 2);
    }

    private string Face => $"{Service.Address}face?sz=50";

    private IEnumerable<string> Queries => host.Calls.Where(call => call.StartsWith("Query"));

    [Fact]
    public void Friends_are_replaced_by_each_answer_and_their_pictures_answer_once_even_with_an_unknown_id()
    {
        // Records end at <frsp> and fields at <sp>. The empty record and "broken" are dropped,
        // leaving Ann with a picture, Bo without an address and Cy with one that serves nothing.
        var friends = QueryFriends(
            $"1<sp>Ann<sp>{Face}<frsp><frsp>2<sp>Bo<sp><frsp>broken<frsp>3<sp>Cy<sp>{Service.Address}gone");
        Assert.Equal(["QueryGPGSFriends(KestrumRunTime onQueryFriendsSuccess)"], Queries);
        Assert.Equal(["Ann", "Bo", "Cy"], friends.Select(friend => friend.name));

        Kestrum.LoadFriendImages(["unknown", "3", "2", "1"], App.Listener, Caller.ANSWER);
        // One answer for four ids, although one is unknown, one fails and one has no address.
        Assert.Null(App.Answer());
        Assert.Equal([2, null, null], friends.Select(friend => friend.image?.Width));

        Kestrum.LoadFriendImages(["2"], App.Listener, Caller.ANSWER);
        Assert.Null(App.Answer());
        Assert.True(App.HasLogged("All friends have no image"));

        // Held here because the next answer replaces the list, and must free the old picture with
        // it.
        var picture = friends[0].image;
        Assert.Empty(QueryFriends(""));
        Assert.True(picture?.IsFreed);
    }

    [Fact]
    public void Guests_add_up_and_a_query_with_pictures_ends_whatever_else_loads_meanwhile()
    {
        Kestrum.QueryPlatformGuests(["1", "2"], true, App.Listener, Caller.ANSWER);
        // Sent while the first query is open, so it must not reach the host.
        Kestrum.QueryPlatformGuests(["busy"], false, App.Listener, Caller.ANSWER);
        // Fields come in threes, so the trailing 3 is an incomplete record and is dropped.
        SilentHost.Answer("onQueryGuestsSuccess", $"1,Ann,{Face},2,Bo,{Face},3");
        Kestrum.LoadGuestImages(["2"], null, null);
        // The query asked for pictures, so the host's text alone does not complete it.
        Assert.Empty(App.Caller.Answers);
        Assert.Null(App.Answer());
        Assert.Equal(["""QueryGooglePlusGuests(["1","2"] KestrumRunTime onQueryGuestsSuccess)"""], Queries);

        Kestrum.QueryPlatformGuests(["4"], false, App.Listener, Caller.ANSWER);
        SilentHost.Answer("onQueryGuestsSuccess", $"4,Di,{Face}");
        Assert.Null(App.Answer());
        Texture?[] pictures = [.. Kestrum.GetPlatformGuests()?.Select(guest => guest.image) ?? []];

        Kestrum.ClearPlatformGuests(["1"]);
        // The ids choose whose picture is freed, but the whole list is emptied: the picture of
        // guest 2 stays usable, and guest 4 never had one.
        Assert.Equal([true, false, null], pictures.Select(picture => picture?.IsFreed));
        Assert.Equal([], Kestrum.GetPlatformGuests());
    }

    [Fact]
    public void Offline_the_lists_are_empty_and_the_host_is_not_asked()
    {
        App.Stage.Device.IsOnline = false;
        Assert.Null(Kestrum.GetPlatformFriends());
        Kestrum.QueryPlatformFriends(App.Listener, Caller.ANSWER);
        // Offline, friends answer with an empty array but guests with null.
        Assert.Empty(Assert.IsType<Kestrum.User[]>(App.Answer()));
        Kestrum.QueryPlatformGuests(["1"], true, App.Listener, Caller.ANSWER);
        Assert.Null(App.Answer());
        Assert.Empty(Queries);
    }

    private Kestrum.User[] QueryFriends(string hostAnswer)
    {
        Kestrum.QueryPlatformFriends(App.Listener, Caller.ANSWER);
        // Asked again before the host has answered. The test expects a single host call for both,
        // and the different method name keeps this request apart from the real one.
        Kestrum.QueryPlatformFriends(App.Listener, "RefusedAsBusy");
        SilentHost.Answer("onQueryFriendsSuccess", hostAnswer);
        return Assert.IsType<Kestrum.User[]>(App.Answer());
    }
}

/*
 * Tests what a player sees of others: the built-in house players, the ranking boards, the
 * opponents offered for a table, and invite codes. The tests send signed requests through Wire and
 * compare the answers with HouseRoster, whose 120 players fill the boards and own codes that can
 * be entered. Board picks one ranking out of the answer that carries them together, and Invite
 * registers new players who enter the given player's code.
 */
using System.Text.Json;

namespace Dunmarrow.LocalService.Tests;

public sealed class SocialTests : Wire
{
    [Fact]
    public async Task EveryHousePlayerCouldBeARealOne()
    {
        var profiles = HouseRoster.Players.Select(player => player.Profile).ToList();
        Assert.Equal(120, profiles.DistinctBy(profile => profile.Name.ToUpperInvariant()).Count());
        Assert.Equal(120, HouseRoster.Players.DistinctBy(player => player.InviteCode).Count());
        foreach (var profile in profiles)
        {
            // Taken, which is only said of a name that is well formed.
            await Refused("user_set_name_2", "user_set_name", "token", new { name = profile.Name });
            Assert.Matches("^(S([1-9]|10)|([1-9]|10)_[1-5])$", profile.Frame);
            Assert.InRange(profile.TitleLevel, 1, 99);
            Assert.InRange(profile.Wins, 1, profile.Plays / 2);
            // Wire's default portrait is a single byte holding the requested number, so this shows
            // that the address leads to the picture with the profile's own id.
            Assert.Equal([(byte)profile.Id], await Http.GetByteArrayAsync(profile.PictureAddress));
        }
    }

    [Theory]
    [InlineData("coin", 2.5e9)]
    [InlineData("gem", 800)]
    [InlineData("play_count", 400)]
    [InlineData("win_count", 90)]
    public async Task ABoardIsInOrderWithThePlayersRowAtThePlayersRank(string key, double value)
    {
        string token = await Register();
        await Ok("user_set_name", token, new { name = "Ann" });
        // The record says 0 coins and the field 2.5E+09, so the expected value shows that the
        // board ranks by the field, which may be in exponent form.
        await Ok("user_update", token, new
        {
            data = Record(token, 0),
            coin = "2.5E+09",
            gem = "800",
            play_count = "400",
            win_count = "90",
            title_level = "12",
            avatar_frame = "2_3",
        });
        // Values that are not usable numbers must leave the stored ones alone, and the fields
        // missing here, such as title_level, must keep their values too.
        await Ok("user_update", token, new { data = Record(token, 0), coin = "NaN", gem = "many" });

        var board = await Board(token, key);

        var rows = board.Rows("list");
        var values = rows.Select(row => row.Number("value")).ToList();
        Assert.Equal(100, rows.Length);
        Assert.Equal(values.OrderDescending(), values);
        // Ranks start at 1, rows at 0.
        var own = rows[(int)board.Number("rank") - 1];
        Assert.Equal((value, value), (board.Number("value"), own.Number("value")));
        Assert.Equal(("Ann", "2_3", 12), (own.Text("name"), own.Text("avatar_frame"), own.Number("title_level")));
    }

    [Fact]
    public async Task ABeginnerStartsBelowTheListButNotLastAndCanReachTheTop()
    {
        string token = await Register();
        await Save(token, 30_000);
        // The list has 100 rows, so a rank from 101 on is not in it.
        Assert.InRange((await Board(token, "coin")).Number("rank"), 101, 118);

        await Save(token, 1e300);
        // No name was set by request here, so the board shows the PlayerName inside the saved
        // record.
        Assert.Equal("小明 a+b&c=%", (await Board(token, "coin")).Rows("list")[0].Text("name"));
    }

    [Fact]
    public async Task NoOpponentIsOfferedTwiceWhileATableFills()
    {
        string token = await Register();
        List<string[]> answers = [];
        for (int i = 0; i < 30; i++)
            answers.Add([.. (await Ok("game_random_user", token)).Rows("rand_users").Select(user => user.Text("name"))]);

        Assert.All(answers, names => Assert.True(names.Length > 9));
        // Looks at each run of 12 answers. With at least 10 names an answer, a full run needs 120
        // different names, as many as the house roster has, so a name may come back only in the
        // 13th answer.
        for (int first = 0; first < answers.Count; first++)
            Assert.Distinct(answers.Skip(first).Take(12).SelectMany(names => names));
    }

    [Fact]
    public async Task OneCodeOfAnotherPlayerCanBeEnteredOnce()
    {
        string token = await Register();
        var info = await Ok("invite_info", token);
        Assert.Matches("^[A-Z0-9]{6}$", info.Text("invite_code"));
        Assert.False(info.Flag("is_invited"));
        // The player's own code, a well-formed code of nobody, an empty one and one with quotes
        // get the same refusal. None of them uses up the single entry, since the valid code below
        // is still accepted, in lower case too.
        foreach (string code in new[] { info.Text("invite_code"), "000000", "", "' OR ''='" })
            await Refused("invite_code_send_1", "invite_code_send", token, new { invite_code = code });

        await Ok("invite_code_send", token, new { invite_code = HouseRoster.Players[0].InviteCode.ToLowerInvariant() });

        Assert.True((await Ok("invite_info", token)).Flag("is_invited"));
        await Refused("invite_code_send_1", "invite_code_send", token, new { invite_code = HouseRoster.Players[1].InviteCode });
    }

    [Fact]
    public async Task EachFriendPaysOnceAndTenPayAnExtra()
    {
        string token = await Register();
        await Invite(token, friends: 9);
        Assert.Equal(9, (await Ok("invite_redeem", token)).Number("redeem_count"));
        // The first call claimed the 9 friends together, so nothing is left to claim.
        await Refused("invite_redeem_1", "invite_redeem", token);
        await Refused("invite_redeem_extra_1", "invite_redeem_extra", token);

        await Invite(token, friends: 3);
        // The extra counts friends whether claimed or not: 9 claimed and 3 unclaimed make 12. It
        // takes 10 of them, which leaves the 2 checked below, and does not touch the 3 unclaimed.
        await Ok("invite_redeem_extra", token);
        await Refused("invite_redeem_extra_1", "invite_redeem_extra", token);

        var info = await Ok("invite_info", token);
        Assert.Equal((3, 2), (info.Number("unclaimed_count"), info.Number("invite_extra_count")));
        Assert.Equal(12, info.Rows("friend_list").Length);
    }

    private async Task<JsonElement> Board(string token, string key) =>
        (await Ok("game_rank", token)).GetProperty("data").GetProperty(key);

    private async Task Invite(string token, int friends)
    {
        string code = (await Ok("invite_info", token)).Text("invite_code");
        // Each friend has to be a new player, because a player can enter one code only.
        for (int i = 0; i < friends; i++)
            await Ok("invite_code_send", await Register(), new { invite_code = code });
    }
}

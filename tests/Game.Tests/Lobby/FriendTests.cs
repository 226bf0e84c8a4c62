/*
 * Checks the friend screen: claiming gems for invited friends, entering another player's code,
 * sharing one's own, and scrolling the list. The test framework builds a new instance for each
 * test, so the constructor starts a fresh game with 5 gems and Dispose ends it. A test calls Enter
 * first, which adds the friends and opens the screen; TypeCode, SendCode and Claim work only on
 * that open screen. Expected balances are built up from GEMS, at ten gems a friend.
 */
using System.Text.RegularExpressions;
using Dunmarrow.LocalService;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class FriendTests : IDisposable
{
    private const int GEMS = 5;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the host's options are ready when
    /// the game starts. It also keeps the calls made to it, which the sharing test reads.
    /// </summary>
    private readonly ScriptedHost host = new();
    private readonly GameDriver game;

    public FriendTests() => game = GameDriver.AtMenu(host.Options with { Save = save => save.Diamond = GEMS });

    private Stage Stage => game.Stage;

    public void Dispose() => game.Dispose();

    [Fact]
    public void WithoutFriendsThereIsANoticeAndNothingToClaim()
    {
        Enter(friends: 0);
        Assert.True(Stage.IsShown("Invited/Notice"));
        // The button reads 10 even with nobody to claim for, so its text does not tell whether
        // there is a reward; only its being clickable does.
        Assert.Equal(("10", "0/10"), (Stage.TextOf("btn_Retrieve/Diamond"), Stage.TextOf("Exp_Bar")));
        Assert.DoesNotContain(["btn_Retrieve", "btn_RetrieveExtra", "btn_Confirm"], Stage.CanClick);
    }

    [Theory]
    [InlineData("abcdefgh", "ABCDEF")]
    [InlineData("abc", "")]
    public void OnlySixCharactersCanBeSent(string typed, string shown)
    {
        Enter(friends: 0);
        // A full code goes in first, so the short entry has to clear the field and disable the
        // button again instead of merely leaving them untouched.
        TypeCode("qqqqqq");
        TypeCode(typed);
        Assert.Equal(shown, Stage.TextOf("Input_Code/Code"));
        Assert.Equal(shown != "", Stage.CanClick("btn_Confirm"));
    }

    [Fact]
    public void AFriendsCodePaysTenGemsOnceAndAWrongOneNothing()
    {
        Enter(friends: 1);
        Claim("btn_Retrieve", 10);
        SendCode("000000", "Wrong code");
        Assert.Equal(GEMS + 10, gameSave.Diamond);

        // The code is accepted in lower case. Player 50 is not among the friends added, so this
        // reward is separate from the claim above.
        SendCode(HouseRoster.Players[50].InviteCode.ToLowerInvariant(), "Accepted!");
        game.Answer(yes: false);
        SendCode(HouseRoster.Players[51].InviteCode, "Wrong code");
        // 5 + 10 + 10 = 25 gems, but one successful invite: entering someone's code pays without
        // counting as an invite. The second valid code was refused because one had already been
        // accepted.
        Assert.Equal((GEMS + 20, 1), (game.Saved.Diamond, game.Saved.Achievement_SuccessfulInvite));

        game.BackToMenu();
        game.Enter(CurrentScene.Friend);
        Assert.False(Stage.CanClick("Input_Code"));
    }

    [Fact]
    public void EachUnclaimedInvitePaysTenGems()
    {
        Enter(friends: 3);
        Assert.Equal("30", Stage.TextOf("btn_Retrieve/Diamond"));
        Claim("btn_Retrieve", 30);
        var saved = game.Saved;
        Assert.Equal((GEMS + 30, 3, 3), (saved.Diamond, saved.Daily_SuccessfulInvite, saved.Achievement_SuccessfulInvite));
        Assert.False(Stage.CanClick("btn_Retrieve"));
    }

    [Fact]
    public void TenInvitesPayTheExtraRewardOnce()
    {
        Enter(friends: 12);
        // Twelve friends still fill the bar only to 10/10.
        Assert.Equal("10/10", Stage.TextOf("Exp_Bar"));
        Claim("btn_RetrieveExtra", 100);
        Stage.Click("btn_RetrieveExtra");
        Stage.Run(1);
        // The second click adds nothing, and the ten gems for each friend are a separate claim, so
        // the total is 105.
        Assert.Equal(GEMS + 100, game.Saved.Diamond);
    }

    [Fact]
    public void ARewardThatArrivesAfterLeavingIsPaidWithoutANoticeOnTheNextScreen()
    {
        Enter(friends: 2);
        // The answer is held until the player is on the settings screen. The gems must still
        // arrive, but without a popup there.
        using (new SlowAnswer(game))
        {
            Stage.Click("btn_Retrieve");
            game.Open("btn_menuCurrency_Setting", CurrentScene.Setting);
        }
        Stage.Run(1);

        Assert.Equal((null, CurrentScene.Setting), (game.PopupText, currentScene));
        Assert.Equal(GEMS + 20, game.Saved.Diamond);
        Assert.False(Stage.IsShown("btn_Share"));
    }

    /// <summary>
    /// At ten gems each, 214,748,365 invites make 2,147,483,650, just 3 more than an int can hold;
    /// it is the smallest count that overflows. The other row is a negative count.
    /// </summary>
    [Theory]
    [InlineData(214748365)]
    [InlineData(-3)]
    public void ARedeemedCountOutOfRangeMovesNoGem(int count)
    {
        Enter(friends: 2);
        game.Service.OnReply = async (_, reply) =>
        {
            string text = await reply.Content.ReadAsStringAsync();
            // Only replies that carry the count are rewritten; the others pass through as the
            // service sent them.
            if (text.Contains("\"redeem_count\"", StringComparison.Ordinal))
                reply.Content = new StringContent(Regex.Replace(text, "\"redeem_count\":-?\\d+", $"\"redeem_count\":{count}"));
        };
        Stage.Click("btn_Retrieve");
        Stage.Run(1);
        Assert.Equal((null, GEMS, 0), (game.PopupText, game.Saved.Diamond, game.Saved.Achievement_SuccessfulInvite));
    }

    [Fact]
    public void SharingSendsTheCodeAndCountsARequest()
    {
        Enter(friends: 0);
        Stage.Click("btn_Share");
        // Assert.Single also fails if the share sheet was called twice. The text is the call's
        // second argument.
        Assert.Contains($"\nEnter my code {KestrumGamble.GetInviteCode} ", $"{Assert.Single(host.CallsOf("Share"))[1]}");
        Assert.Equal((1, 1), (game.Saved.Daily_RequestInvite, game.Saved.Achievement_RequestInvite));
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(8, false)]
    public void ALongListScrollsAndItsLastFriendHasDetails(int friends, bool springsBack)
    {
        Enter(friends);
        Stage.Drag("3/Name", new Vector2(0, 190));
        Stage.Run(1);
        // Three rows fit on the screen, so the list returns and the first can be clicked; with
        // eight it stays scrolled and the first is out of reach.
        Assert.Equal(springsBack, Stage.CanClick("1/btn_Opponent"));

        Stage.Click($"{friends}/btn_Opponent");
        Stage.Run(0.5);
        Stage.Click("btn_friend_Info");
        Stage.Run(0.5);
        Assert.Equal(HouseRoster.Players[friends - 1].Profile.Name, Stage.TextOf("FriendInfo/Window/Name"));
        Stage.PressBack();
        Stage.Until(() => Stage.CanClick("btn_Share"), seconds: 1);
    }

    private void Enter(int friends)
    {
        // Friends are taken from the roster in order, so row n of the list shows Players[n - 1].
        game.AddFriends(HouseRoster.Players.Take(friends));
        game.Enter(CurrentScene.Friend);
    }

    private void TypeCode(string code)
    {
        Stage.Click("Input_Code");
        Stage.Type(code);
        Stage.Step();
    }

    private void SendCode(string code, string result)
    {
        TypeCode(code);
        Stage.Click("btn_Confirm");
        // The verdict is shown in the code field itself, in place of the typed code.
        Stage.Until(() => Stage.TextOf("Input_Code/Code") == result);
    }

    private void Claim(string button, int gems)
    {
        Stage.Click(button);
        // The spaces around the number keep a claim of 10 from matching a message about 100.
        Assert.Contains($" {gems} ", game.WaitForPopup());
        game.Answer(yes: false);
    }
}

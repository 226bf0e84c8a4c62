/*
 * Drives the page that closes a hand, inside the whole game, and checks what its buttons,
 * countdown and back key do to money, host calls and table state. Most tests start with PlayAHand,
 * which plays one hand to a chosen outcome and returns the human's gain, then click through the
 * Stage. The host records its calls, so Heard counts them and AnswerLastCall sends the reply that
 * an advert would give. Adverts have to be ready before a hand ends for its page to offer them.
 */
using Dunmarrow.Service;
using static Velmaran.Player;

namespace Dunmarrow.Game.Tests;

public sealed class ResultPageTests : IDisposable
{
    private const string SHOW_REWARDED = "Show" + TableHost.REWARDED;
    private const string SHOW_INTERSTITIAL = "Show" + TableHost.REWARDED_INTERSTITIAL;

    /// <summary>
    /// Not readonly, because one test puts a richer Visit in its place. Player and Stage read
    /// through this field, and Dispose closes whichever Visit it holds at the end.
    /// </summary>
    private Visit visit = new();

    private TablePlayer Player => visit.Player;
    private Stage Stage => visit.Stage;

    public void Dispose() => visit.Dispose();

    /// <summary>
    /// The share is the part of the result that the advert pays: a win is paid again in full, while
    /// a loss of 400 would bring back 200.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.5)]
    public void AWatchedAdvertPaysItsOwnOfferOnce(bool wins, double share)
    {
        double result = PlayAHand(wins, TableHost.REWARDED);
        // Read after the hand is settled and before the advert, so that any later difference is
        // the reward alone.
        var (bank, stack) = (GameManager.GetCurrency(), Player.Human.gameMoney);
        Assert.False(Stage.IsShown("btn_page_OK"));

        // Both the click and the answer are doubled on purpose: one call and one reward must come
        // of them.
        Stage.Click("btn_page_Advert");
        Stage.Click("btn_page_Advert");
        AnswerLastCall(SHOW_REWARDED, "");
        AnswerLastCall(SHOW_REWARDED, "");

        double reward = Math.Abs(result) * share;
        Assert.Equal(1, Heard(SHOW_REWARDED));
        Assert.Equal(bank + reward, visit.Game.Saved.Currency, tolerance: 1e-6);
        Assert.Equal(stack + reward, Player.Human.gameMoney, tolerance: 1e-6);
        Assert.StartsWith("Congratulations!", visit.Game.WaitForPopup());
        visit.Game.Answer(yes: false);
        Player.FinishHand(Player.Fold);
        // The bank counts the stack at the table too: 20,000 less the buy-in of 5,000 leaves
        // 15,000 beside it. The sum must still hold after another hand, so the reward is neither
        // lost nor counted twice.
        Assert.Equal(15_000 + Player.Human.gameMoney, GameManager.GetCurrency(), tolerance: 1e-6);
    }

    [Fact]
    public void AnAllInWinIsInTheStackWhenThePageOpensAndInItsPicture()
    {
        visit.StartAgainst(DecisionType.Call, DecisionType.Check);
        double before = Player.Human.gameMoney;
        Player.WaitForTurn();
        // The scripts change only once it is the human's turn, so the computers that called until
        // then fold to his all-in.
        foreach (var seat in visit.Table.Computers)
            seat.targetPlayer?.behaviour = new TablePlayer.Script(DecisionType.Fold);
        Player.GoAllIn();
        Player.FinishHand();

        Assert.True(Player.Human.gameMoney > before);
        Assert.Equal(Player.Human.gameMoney, visit.Amount("Human/Plate/Stack"));
        Stage.Click("btn_page_Share");
        // STATE_AD is reached by sharing, and the plate must still show the full stack at that
        // point.
        Stage.Until(() => visit.Table.gameState == GamePlay.STATE_AD);
        Assert.Equal(Player.Human.gameMoney, visit.Amount("Human/Plate/Stack"));
    }

    [Fact]
    public void APageWithoutAnOfferHasItsOwnButtonsAndPaysNoOldPromise()
    {
        PlayAHand(wins: true, TableHost.REWARDED);
        // The advert is started but left unanswered, so its reward is still open when the next
        // hand begins.
        Stage.Click("btn_page_Advert");
        visit.Host.ReadyAdverts.Clear();
        Player.FinishHand(Player.Fold);
        // Taken after the second hand, so that the late answer below is the only thing that could
        // still move the bank.
        double bank = GameManager.GetCurrency();

        AnswerLastCall(SHOW_REWARDED, "");
        Assert.Equal(bank, GameManager.GetCurrency());
        Assert.True(Stage.CanClick("btn_page_OK") && Stage.CanClick("btn_page_Share"));
        Assert.False(Stage.IsShown("btn_page_Advert"));
    }

    [Fact]
    public void TheCountdownAcceptsAfterElevenSecondsOfGameTime()
    {
        // The caption counts whole seconds down from 10: 9 after 1 second and 0 after 10.3. Only
        // at 11 seconds is the offer accepted and the advert called for.
        PlayAHand(wins: true, TableHost.REWARDED_INTERSTITIAL);
        Stage.Run(1);
        Assert.Equal("Sure (9)", Stage.TextOf("btn_page_Advert"));
        // With the time scale at 0 these 300 frames add no game time. If they counted, the caption
        // would be far past 9 and the advert already shown.
        Clock.TimeScale = 0;
        Stage.Step(300);
        Clock.TimeScale = 1;
        Stage.Run(9.3);
        Assert.Equal(("Sure (0)", 0), (Stage.TextOf("btn_page_Advert"), Heard(SHOW_INTERSTITIAL)));
        Stage.Run(0.7);
        Assert.Equal(1, Heard(SHOW_INTERSTITIAL));
    }

    [Fact]
    public void TheCountdownEndsWithItsPage()
    {
        PlayAHand(wins: true, TableHost.REWARDED_INTERSTITIAL);
        Stage.Run(1);
        // The caption is held by reference so that it can be read after the page is left. A
        // countdown still running would have taken it below 9 in the 3 seconds that follow.
        var caption = Stage.Find("btn_page_Advert").Caption();
        Player.LeaveResult();
        Stage.Run(3);
        Assert.Equal("Sure (9)", caption.Text);
    }

    [Fact]
    public void TheWinnersShineMovesOnAFewTimesASecondAndTheWindowDrawsNothingInBetween()
    {
        PlayAHand(wins: true);
        Stage.Run(1);
        var rays = Stage.FindAll("Win/Rays").Single(rays => rays.IsActiveInScene).Transform;
        var damage = new FrameDamage();
        // The first comparison only sets the picture that later frames are measured against, so
        // its result is dropped.
        damage.Compare(Stage.Runtime.DrawList);
        float turnedFrom = rays.LocalEuler.Z;
        int drawn = 0;
        const int Frames = 60;
        for (int frame = 0; frame < Frames; frame++)
        {
            Stage.Step();
            drawn += damage.Compare(Stage.Runtime.DrawList).Count > 0 ? 1 : 0;
        }

        // Every frame drew the shine before, now ten a second do; it still turns by its 14 degrees a second, and the
        // game may sleep between two of its steps.
        Assert.InRange(drawn, 9, 11);
        Assert.InRange(Stage.Runtime.Quiet.TotalSeconds, 0.001, 0.1);
        Assert.InRange(-Angles.Delta(turnedFrom, rays.LocalEuler.Z), 13, 15);
        Assert.Contains(Stage.FindAll("Win/Sparkles"), sparks => sparks.Require<Particles>().IsPlaying);
    }

    [Fact]
    public void SharingSendsThePictureAndComesBackThroughTheContinueWindow()
    {
        // PlayAHand returns a negative gain for a lost hand, while the shared message names the
        // loss as a positive amount.
        double loss = -PlayAHand(wins: false);
        Stage.Click("btn_page_Share");
        Stage.Until(() => Stage.CanClick("btn_Continue") && visit.Table.gameState == GamePlay.STATE_AD);

        // Single also fails when the picture was sent twice. Argument 1 is the message and
        // argument 2 the path of the picture file.
        var sent = visit.Host.Calls.Single(call => call.Method == "Share").Arguments;
        Assert.Contains($"{GameManager.GetUserName()} just lost {GameManager.CurrencyType(loss)} coins", $"{sent[1]}");
        Assert.EndsWith("/link/dunmarrow", $"{sent[1]}");
        Assert.Equal(Screen.Width, Texture.Decode(File.ReadAllBytes($"{sent[2]}"))?.Width);
        Stage.Click("btn_Continue");
        Player.WaitFor(GamePlay.STATE_SHARE);
        Stage.Click("btn_page_Return");
        visit.Game.WaitFor(CurrentScene.Menu);
    }

    [Fact]
    public void ATapBesideThePageHidesItAndBringsItBackWithItsOwnBonusOnly()
    {
        PlayAHand(wins: true);
        TapBeside();
        Assert.False(Stage.IsShown("SharePage"));
        TapBeside();
        Assert.True(Stage.CanClick("btn_page_OK"));
        Assert.False(Stage.IsShown("BonusWindow"));
    }

    [Fact]
    public void EscapeClosesThePageAsItsOwnButtonDoesAndDeclinesTheOffer()
    {
        PlayAHand(wins: true, TableHost.REWARDED_INTERSTITIAL);
        Stage.PressBack();
        // Twelve seconds outlast the countdown's eleven, so an offer that was hidden but not
        // declined would show up in the count at the end.
        Stage.Run(12);
        Assert.False(Stage.IsShown("SharePage"));
        Assert.True(Player.WaitForTurn());

        // A page without an offer: through the continue window, then put away beside the table.
        visit.Host.ReadyAdverts.Clear();
        Player.FinishHand(Player.Fold);
        Stage.Click("btn_page_Share");
        Stage.Until(() => Stage.CanClick("btn_Continue") && visit.Table.gameState == GamePlay.STATE_AD);
        Stage.PressBack();
        Player.WaitFor(GamePlay.STATE_SHARE);
        Assert.True(Stage.CanClick("btn_page_OK"));
        // The page is hidden but the table still waits in STATE_SHARE, and the back key must lead
        // on to the next hand from there as well.
        TapBeside();
        Stage.PressBack();
        Assert.True(Player.WaitForTurn());
        Assert.Equal(0, Heard(SHOW_INTERSTITIAL) + Heard(SHOW_REWARDED));
    }

    [Fact]
    public void ABonusIsCreditedAsGems()
    {
        visit.Host.BonusMessage = "A gift<sp>Collect";
        PlayAHand(wins: true);
        int gems = GameManager.GetDiamond();
        Stage.Click("btn_Bonus");
        // The gems arrive as text sent to a named scene object, the same way that advert answers
        // come in.
        Stage.Find(Kestrum.SCENE_OBJECT_NAME).Send("onOfferWallReceive", "5");

        Assert.Equal($"You received 5 gems! You now have {gems + 5}.", visit.Game.WaitForPopup());
        Assert.Equal(gems + 5, visit.Game.Saved.Diamond);
        visit.Game.Answer(yes: false);
        Stage.Until(() => Stage.CanClick("btn_Continue"));
        Assert.False(Stage.IsShown("BonusWindow"));
    }

    [Fact]
    public void APlayerWhoCanAffordHigherStakesIsAskedAfterEveryHand()
    {
        // The Visit made with the test object is closed before the second game starts.
        visit.Dispose();
        visit = new Visit(bank: 100_000);
        Player.BuyIn();
        // Declining keeps the player at the table, so the next hand must bring the question again.
        // Accepting then ends in the menu.
        foreach (bool movesUp in new[] { false, true })
        {
            Player.FinishHand(Player.Fold);
            Player.LeaveResult();
            Assert.Contains("higher table", visit.Game.WaitForPopup());
            visit.Game.Answer(movesUp);
        }
        visit.Game.WaitFor(CurrentScene.Menu);
    }

    [Fact]
    public void APlayerWhoLosesHisStackIsShownOut()
    {
        visit.StartAgainst(DecisionType.Call, DecisionType.Check, DecisionType.AllIn);
        // The loop's first and last clauses each play a hand all-in, and the body only reseats six
        // computers and deals again. It therefore runs on after a win or a split pot and stops
        // once the stack is 0.
        for (Player.FinishHand(Player.GoAllIn); Player.Human.gameMoney > 0; Player.FinishHand(Player.GoAllIn))
        {
            Player.SeatSix([2, 2, 2, 2, 2, 2], DecisionType.Call, DecisionType.Check, DecisionType.AllIn);
            Player.NextHand();
        }
        Player.LeaveResult();
        Assert.Contains("out of chips", visit.Game.WaitForPopup());
        visit.Game.Answer(yes: false);
        visit.Game.WaitFor(CurrentScene.Menu);
        // Only the 5,000 bought in is gone from the bank of 20,000.
        Assert.Equal(15_000, visit.Game.Saved.Currency, tolerance: 1e-3);
    }

    /// <summary>The human raises, and then either everybody folds, or he does. Answers his result.</summary>
    private double PlayAHand(bool wins, params string[] readyAdverts)
    {
        visit.StartAgainst(DecisionType.Call, DecisionType.Check);
        // Measured after the hand that StartAgainst gives up, so the result covers the coming hand
        // alone.
        double before = Player.Human.gameMoney;
        visit.Host.ReadyAdverts.UnionWith(readyAdverts);
        Player.WaitForTurn();
        Player.Raise(0.1f);
        // After the raise, computers that only wish to check do not call it, and the pot goes to
        // the human. Otherwise their scripts stay as they are and he folds, losing what he raised.
        if (wins)
        {
            foreach (var seat in visit.Table.Computers)
                seat.targetPlayer?.behaviour = new TablePlayer.Script(DecisionType.Check);
        }
        Player.FinishHand(Player.Fold);
        // Guards the premise of the calling test. An unchanged stack counts as not won.
        Assert.Equal(wins, Player.Human.gameMoney > before);
        return Player.Human.gameMoney - before;
    }

    /// <summary>
    /// Taps the middle of the screen, which hides a visible page and brings back a hidden one. The
    /// table is in STATE_SHARE after either.
    /// </summary>
    private void TapBeside()
    {
        Stage.Click(new Vector2(Screen.Width, Screen.Height) / 2);
        Player.WaitFor(GamePlay.STATE_SHARE);
    }

    private int Heard(string method) => visit.Host.Calls.Count(call => call.Method == method);

    /// <summary>
    /// The last two arguments of the recorded call name the scene object and the method that take
    /// the answer. Last throws when no such call was made, so a missing advert fails here.
    /// </summary>
    private void AnswerLastCall(string method, string answer)
    {
        var arguments = visit.Host.Calls.Last(call => call.Method == method).Arguments;
        Stage.Find($"{arguments[^2]}").Send($"{arguments[^1]}", answer);
    }
}

/*
 * Checks what the table draws: chips, cards, seats, blinds, texts and camera, together with the
 * plain calculations behind the view and the level score. The constructor builds the scene and
 * waits for the buy-in, so a test that needs a running hand buys in first. Animated changes are
 * started and then given stage time before the result is read.
 */
using Velmaran;

namespace Dunmarrow.Game.Tests;

/// <summary>The table's views, on a table without a lobby that waits for its buy-in.</summary>
public sealed class TableViewTests : IDisposable
{
    private readonly Stage stage = new();

    public TableViewTests()
    {
        TableScene.Build();
        new TablePlayer(stage).WaitFor(GamePlay.STATE_BUYIN);
    }

    private ChipAnimation Bet => stage.Find("HumanBet").Require<ChipAnimation>();

    private int ChipsShown => Stage.FindAll("HumanBet/Chip").Count();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A negative amount shows no chips, the smallest shows one, and a huge one stops at 75 instead
    /// of growing with the money.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1, 1)]
    [InlineData(20_000, 30)]
    [InlineData(1e300, 75)]
    public void AStackShowsChipsInProportion(double money, int chips)
    {
        // A larger stack is shown first, so the second update also has to clear away chips left
        // from it.
        Bet.updateChip(50_000);
        Bet.updateChip(money);
        Assert.Equal(chips, ChipsShown);
    }

    /// <summary>
    /// The share is the part taken away. Taking nine tenths would leave a lone chip, so none stays.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(0.5f, 5)]
    [InlineData(0.05f, 10)]
    public void TakingChipsNeverLeavesOneAlone(float share, int left)
    {
        Bet.updateChip(6_700);
        Bet.chipTaken(1, share, [Vector3.Zero]);
        stage.Run(1.1);
        Assert.Equal(left, ChipsShown);
    }

    [Fact]
    public void AColumnLeavesFromTheTop()
    {
        Bet.updateChip(10_000);
        var column = Stage.FindAll("HumanBet/Chip").ToArray();
        Bet.chipTaken(1, 1, [Vector3.Zero]);
        // Stops partway through a movement of length 1, when the last chip of the column has gone
        // and the first is still there.
        stage.Run(0.6);
        Assert.Equal((true, false), (column[0].IsActive, column[^1].IsActive));
    }

    [Fact]
    public void APotOfOneChipKeepsItThroughTheCommission()
    {
        Bet.updateChip(100);
        // The amount falls from 100 to 95, yet the single chip must not vanish with the part
        // taken.
        Bet.tweenChip(1, 100, 95, Vector3.Zero);
        stage.Run(1.1);
        Assert.Equal((95, 1), (Bet.Shown, ChipsShown));
    }

    [Fact]
    public void EveryCardHasAFaceOfItsOwn()
    {
        var face = PokerCard.AddFace(stage.Find("Root"), 80);
        var looks = Core.CreateStandardCards(0).Select(card =>
        {
            face.setCard(card);
            // ToList makes this run once per card, straight after setCard. The one face is reused,
            // so its sprites have to be read before the next card replaces them.
            return string.Join(' ', face.Owner.GetAll<Sprite>().Select(sprite => sprite.Picture?.Name));
        }).ToList();
        stage.Step();

        Assert.Equal(52, looks.Distinct().Count());
        // The cards are ordered by suit and then by rank, so suit times RankCount plus rank gives
        // the index.
        Assert.Equal("suit_3 r_13", looks[Card.HEART * Card.RankCount + Card.NUM_A]);
    }

    [Fact]
    public void ANewcomerWaitsBesideHisPortraitInLettersOfTheBodyTextsSize()
    {
        var player = new TablePlayer(stage);
        player.BuyIn();
        var core = player.Table.gameCore;
        // A computer has to be in play already, otherwise the newcomer would have no running hand
        // to wait for.
        stage.Until(() => Enumerable.Range(1, 6).Any(index => core.getPlayerInPlay(index) != null), what: "a hand");
        // ToList fixes who was free before the join. A lazy query would run again afterwards,
        // leave out the newcomer, and make Single throw.
        var free = player.Table.Computers.Where(computer => !computer.isJoinGame).ToList();
        player.Table.playerJoin(1);
        stage.Run(0.6);
        var seat = free.Single(computer => computer.isJoinGame);
        GameSystem.Sys().language = CONST.LANGUAGE_EN_US;
        seat.Relabel(null);
        stage.Step();

        var tag = seat.Owner.GetAll<Sprite>().Single(sprite => sprite.Owner.Name == "Waiting");
        var portrait = seat.Owner.GetAll<Sprite>().Single(sprite => sprite.Owner.Name == "Disc");
        var label = tag.Owner.GetAll<Label>().Single();
        Assert.True(Stage.IsVisible(tag.Owner));
        Assert.Equal(("Waiting for the next hand", Theme.Body.Size), (label.Text, label.FittedFontSize));
        // The distance between the centres less half of both widths: with centres 80 apart and
        // widths of 60 and 80 the gap is 10. It may lie on either side, but a negative gap would
        // mean an overlap.
        float gap = Math.Abs(tag.Transform.LocalPosition.X) - (tag.Size.X + portrait.Size.X) / 2;
        Assert.InRange(gap, 0, 20);
    }

    [Fact]
    public void ALongNameIsSetSmallerOnItsPlateRatherThanCut()
    {
        var seat = new TablePlayer(stage).Table.Computers[0];
        seat.setProfile(new CPUProfile { name = "Madam Primrose" });
        stage.Step();
        var name = seat.Owner.GetAll<Label>().Single(label => label.Owner.Name == "Name");
        Assert.Equal("Madam Primrose", name.Text);
        // The upper bound fails a name that was left at size 16, and the lower one a name shrunk
        // beyond reading.
        Assert.InRange(name.FittedFontSize, 12, 15.9f);
        Assert.InRange(name.Size.X, 100, 126);
    }

    [Theory]
    [InlineData(CONST.LANGUAGE_EN_US, "SB", "BB")]
    [InlineData(CONST.LANGUAGE_ZH_TW, "小盲", "大盲")]
    public void TheBlindsMarksAreInTheTablesLanguage(string language, string small, string big)
    {
        var player = new TablePlayer(stage);
        // The language is set before the buy-in, so the marks are first shown in it.
        player.Table.SetLanguage(language);
        player.BuyIn();
        stage.Until(() => stage.IsShown("SmallBlind") && stage.IsShown("BigBlind"), what: "the blinds");
        Assert.Equal((small, big), (stage.TextOf("SmallBlind"), stage.TextOf("BigBlind")));
    }

    [Fact]
    public void EveryTextIsThereInBothLanguages()
    {
        // Text keys are recognised as constants whose value equals their own name.
        var keys = typeof(CONST).GetFields().Where(key => key.Name.Equals(key.GetValue(null))).Select(key => key.Name).ToList();
        // Guards the filter above, since Assert.All passes on an empty list.
        Assert.Contains(CONST.TEXT_TERM_BET, keys);
        foreach (string language in new[] { CONST.LANGUAGE_EN_US, CONST.LANGUAGE_ZH_TW })
        {
            GameSystem.Sys().language = language;
            // Getting the key itself back counts as a missing text.
            Assert.All(keys, key => Assert.NotEqual(key, GameSystem.GetText(key)));
        }
    }

    /// <summary>
    /// The angles wrap at 360, so 350 is 10 degrees below zero and 345 is 15 below. Both drags go
    /// far enough to reach the limits.
    /// </summary>
    [Theory]
    [InlineData(1200, 1200, 100, 350, 15)]
    [InlineData(-1200, -1200, 0, 5, 345)]
    public void TheCameraFollowsADragWithinLimitsAndSpringsBack(float x, float y, float zoom, float tilt, float turn)
    {
        var rig = stage.Find("Observer").Transform;
        stage.Find("Root").Require<ObserverController>().setControllerUpdate(true);
        Input.Feed.Press(new Vector2(100, 100));
        // Frames pass between press and move so that the controller takes up the starting point
        // before the drag.
        stage.Step(2);
        Input.Feed.Move(new Vector2(x, y));
        stage.Step(2);
        Assert.Equal((new Vector3(0, 0, zoom), new Vector3(tilt, turn, 0)), (rig.LocalPosition, rig.LocalEuler));

        Input.Feed.Release(new Vector2(x, y));
        stage.Run(1);
        Assert.Equal((Vector3.Zero, Vector3.Zero), (rig.LocalPosition, rig.LocalEuler));
    }

    /// <summary>
    /// The three cases lie on one line of 18.75 degrees per unit of aspect: 60 + 0.5 × 18.75 =
    /// 69.375.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 60)]
    [InlineData(1.5f, 69.375f)]
    [InlineData(1.2f, 75)]
    public void TheViewWidensOnASquarerScreen(float aspect, float degrees) =>
        Assert.Equal(degrees, GamePlay.FieldOfViewFor(aspect), precision: 3);

    /// <summary>
    /// The score follows the ratio of end to start, so a gain of a fifth gives 1,000 at either
    /// size. A stack of 5e38 is already beyond the range of a float.
    /// </summary>
    [Theory]
    [InlineData(500_000, 600_000, 1_000)]
    [InlineData(500_000, 0, -55_000)]
    [InlineData(5e38, 6e38, 1_000)]
    [InlineData(5e282, 5e283, 10_000)]
    public void TheLevelScoreIsFiniteForAnyStack(double start, double end, double score) =>
        Assert.Equal(score, GamePlay.LevelScore(start, end), tolerance: 0.01);
}

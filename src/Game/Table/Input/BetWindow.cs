/*
 * Turns a slider position or a percentage into a whole-coin amount between two limits, for a bet,
 * a raise or the buy-in. OpenForBet and OpenForBuyIn prepare the captions and meet in Open, which
 * stores the limits, picks the widgets for the mode and starts at the minimum. DragTo and
 * TakeShareOf then pass through Between to setBetBarWithMoney, which redraws everything that
 * depends on the amount. Both need the limits that Open has stored. GamePlay reads the choice from
 * Amount and runs the actions returned by the open and close methods.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>The window in which the player picks an amount with a slider: a bet, a raise, or his buy-in.</summary>
internal sealed class BetWindow
{
    /// <summary>
    /// The knob's travel in the window's own coordinates: 412 units, with the middle at 0.
    /// </summary>
    private const float betLeft = -206, betRight = 206;
    private const float TOP_ROW = 52, SLIDER_ROW = 5, BOTTOM_ROW = -46, BOTTOM_HEIGHT = 50, WELL_RIGHT = 64;

    /// <summary>
    /// TakeShareOf pairs these with percentItems by index, and AddPercentItem centres the row on
    /// index 2, so a change in their number also needs a change in the layout.
    /// </summary>
    private static readonly int[] percentages = [10, 30, 50, 70, 100];

    private readonly SceneObject colliderMaskObj, betWindowObj, betScrollObj, betWindowTextObj, betWell, buyInWell;
    private readonly BuyInSheet buyInSheet;
    private readonly ProgressBar track;
    private readonly Clickable[] percentItems;
    private double minMoney, maxMoney;

    public BetWindow(SceneObject controls, Camera camera)
    {
        colliderMaskObj = controls.AddChild("BetBlocker");
        colliderMaskObj.AddCollider(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        colliderMaskObj.IsActive = false;

        betWindowObj = controls.AddWindow("BetWindow", TableWidgets.Dock.Center, TableWidgets.Dock.Size);
        betWindowTouch = betWindowObj.Add(new GTouch { useCamera = camera, touchSize = TableWidgets.Dock.Size });
        buyInSheet = new BuyInSheet(betWindowObj);
        percentItems = [.. percentages.Select(AddPercentItem)];

        // A press anywhere along the track takes hold of the knob.
        track = betWindowObj.AddBar("Slider", 0, SLIDER_ROW, betRight - betLeft + 16, 16);
        // Larger than the drawn bar, 460 by 44 against 428 by 16, so a press slightly off the
        // track or past its ends still counts.
        betScrollTouch = track.Owner.Add(new GTouch { useCamera = camera, touchSize = new Vector2(betRight - betLeft + 48, 44) });
        betScrollObj = betWindowObj.AddSprite("Knob", "bet_knob", betLeft, SLIDER_ROW).Owner;

        btnWindowCloseItem = betWindowObj.AddIconButton("btn_bet_Close", "btn_close", -208, BOTTOM_ROW).AsItem();
        // The bet well starts to the right of the close button. The buy-in well can reach further
        // left because Open hides that button for a buy-in.
        betWell = AddWell(left: -172);
        buyInWell = AddWell(left: -233);
        betWindowTextObj = betWindowObj.AddLabel(
            "BetAmount", "", Theme.Amount.Sized(30).Right().Fit(172), WELL_RIGHT - 18, BOTTOM_ROW + 1).Owner;
        // These three share one place, so no more than one may be active: Open switches the buy-in
        // button, setBetBarWithMoney the other two.
        btnWindowBetItem = AddMainItem("btn_bet_Bet");
        btnWindowAllInItem = AddMainItem("btn_bet_AllIn");
        btnWindowBuyInItem = AddMainItem("btn_bet_BuyIn");
    }

    public GTouch betWindowTouch { get; }
    public GTouch betScrollTouch { get; }
    public Clickable btnWindowBetItem { get; }
    public Clickable btnWindowAllInItem { get; }
    public Clickable btnWindowBuyInItem { get; }
    public Clickable btnWindowCloseItem { get; }

    /// <summary>
    /// Read back from the label, which is the only place where the chosen amount is kept.
    /// </summary>
    public double Amount => GameSystem.GetMoneyText(betWindowTextObj);

    /// <summary>
    /// The mode has no field of its own; it is whether Open left the buy-in button active.
    /// </summary>
    private bool IsBuyIn => btnWindowBuyInItem.Owner.IsActive;

    public bool Holds(Clickable item) => item.Owner.IsWithin(betWindowObj);

    /// <summary>
    /// The window is set up during this call; the returned action holds only the growth animation,
    /// which the caller has to run.
    /// </summary>
    public FiniteAction OpenForBet(Player.DecisionType decision, double min, double max)
    {
        GameSystem.SetText(btnWindowBetItem.Owner, GameSystem.GetDecisionName(decision));
        btnWindowAllInItem.SetCaption(CONST.TEXT_TERM_ALLIN);
        return Open(isBuyIn: false, TableWidgets.Dock.Center, min, max);
    }

    public FiniteAction OpenForBuyIn(double min, double max)
    {
        buyInSheet.Write(min, max);
        btnWindowBuyInItem.SetCaption(CONST.TEXT_TERM_BUY_IN);
        return Open(isBuyIn: true, BuyInSheet.WindowPlace, min, max);
    }

    /// <summary>
    /// In sequence, so the full-screen collider stays until the window has finished shrinking.
    /// </summary>
    public FiniteAction Close() => Sequence.Create(ShrinkAway(betWindowObj), Hide(colliderMaskObj));

    /// <summary>Follows the pointer, whose x is given from the middle of the screen.</summary>
    public void DragTo(float screenX) => setBetBarWithPos(Math.Clamp(screenX - betWindowObj.Place().X, betLeft, betRight));

    /// <summary>
    /// The share is of the range, not of the maximum: with limits 100 and 1,100, the 30% button
    /// gives 100 + 1,000 * 0.3 = 400. The item must be a percent button, since any other has no
    /// index here.
    /// </summary>
    public void TakeShareOf(Clickable percentItem) =>
        setBetBarWithMoney(Between(minMoney, maxMoney, percentages[Array.IndexOf(percentItems, percentItem)] / 100.0));

    /// <summary>Whole coins, and the right end is exactly the largest amount, whatever the rounding on the way there.</summary>
    private static double Between(double min, double max, double share) =>
        share >= 1 ? max : Math.Clamp(GameManager.WholeCoins(min + (max - min) * share), min, max);

    private FiniteAction Open(bool isBuyIn, Vector2 place, double min, double max)
    {
        (minMoney, maxMoney) = (min, max);
        betWindowObj.MoveTo(place.X, place.Y);
        colliderMaskObj.IsActive = true;
        SetActiveAll(isBuyIn, buyInSheet.Root, buyInWell, btnWindowBuyInItem.Owner);
        SetActiveAll(!isBuyIn, [betWell, btnWindowCloseItem.Owner, .. percentItems.Select(item => item.Owner)]);
        // Comes after the switching above, because it reads IsBuyIn to decide whether the Bet or
        // All-in button may show.
        setBetBarWithMoney(min);
        return GrowIn(betWindowObj);
    }

    private void setBetBarWithPos(float x) => setBetBarWithPos(x, minMoney, maxMoney);

    /// <summary>
    /// With limits 100 and 1,100, x = -103 is (-103 + 206) / 412 = 0.25 of the way, which gives
    /// 350.
    /// </summary>
    private void setBetBarWithPos(float x, double min, double max) =>
        setBetBarWithMoney(Between(min, max, ((double)x - betLeft) / (betRight - betLeft)), min, max);

    private void setBetBarWithMoney(double money) => setBetBarWithMoney(money, minMoney, maxMoney);

    /// <summary>
    /// Label, track, knob and main button change together here, so that they cannot disagree about
    /// the amount.
    /// </summary>
    private void setBetBarWithMoney(double money, double min, double max)
    {
        GameSystem.SetMoneyText(betWindowTextObj, money, isZeroDisappear: false);
        track.Value = (float)((money - min) / (max - min));
        betScrollObj.MoveTo(float.Lerp(betLeft, betRight, track.Value), SLIDER_ROW);
        // Exact comparison works because Between returns max itself at the right end. There the
        // All-in button replaces Bet, and the click is confirmed as a different decision.
        btnWindowBetItem.Owner.IsActive = !IsBuyIn && money != max;
        btnWindowAllInItem.Owner.IsActive = !IsBuyIn && money == max;
    }

    private Clickable AddPercentItem(int percent, int index)
    {
        var button = betWindowObj.AddButton($"btn_bet_{percent}", ButtonKind.Plain, (index - 2) * 95, TOP_ROW, 86, 36);
        button.Caption().Text = $"{percent}%";
        return button.AsItem();
    }

    /// <summary>
    /// The right edge is fixed, so only the left one varies. The coin sits 26 units inside it: for
    /// left = -172 the width is 236, the centre -54 and the coin at -146.
    /// </summary>
    private SceneObject AddWell(float left)
    {
        float width = WELL_RIGHT - left;
        var well = betWindowObj.AddPlate("Well", "well", left + width / 2, BOTTOM_ROW, width, BOTTOM_HEIGHT).Owner;
        well.AddSprite("Coin", "icon_coin", 26 - width / 2, 0);
        return well;
    }

    private Clickable AddMainItem(string name) =>
        betWindowObj.AddButton(name, ButtonKind.Brass, 155, BOTTOM_ROW, 156, BOTTOM_HEIGHT).AsItem();
}

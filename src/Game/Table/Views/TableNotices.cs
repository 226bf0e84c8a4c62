/*
 * Builds the plate with the blinds, which stays on show, and two notices that appear only when
 * flashed. SetTerms fills in the wording, and since the labels start empty it has to run before
 * the first flash. FlashCommission and FlashWinAddition then share one sequence of fading in,
 * staying and fading away, and differ only in their timing.
 */
using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>What the house tells the player: the blinds, the commission and the win addition.</summary>
internal sealed class TableNotices
{
    private const float COMMISSION_STAY = 0.7f;

    private readonly Label blindsCaption;
    private readonly SceneObject blindsInfoTextObj, commisionInfoObj, commisionValueTextObj;
    private readonly SceneObject extraAdditionObj, extraAdditionLVTextObj, extraAdditionValueTextObj;

    public TableNotices(SceneObject world, SceneObject controls)
    {
        // The blinds belong to the controls, while the notices below stand in the world among the
        // table's objects.
        var blinds = controls.AddPlate("Blinds", "card", -520, 316, 208, 56).Owner;
        blindsCaption = blinds.AddLabel("Caption", "", Theme.Caption.Sized(15), 0, 14);
        blindsInfoTextObj = blinds.AddLabel("BlindsInfo", "", Theme.Amount.Sized(20).Fit(188), 0, -9).Owner;

        var style = Theme.Strong.Sized(17) with { LineHeight = 1.2f };
        commisionInfoObj = AddNotice(world, "Commission", TableSpace.DealerSpot);
        commisionValueTextObj = commisionInfoObj.AddLabel("Value", "", style, 0, 1).Owner;

        extraAdditionObj = AddNotice(world, "WinAddition", new Vector2(0, -130));
        extraAdditionLVTextObj = extraAdditionObj.AddLabel("Level", "", Theme.Caption, 0, 11).Owner;
        extraAdditionValueTextObj = extraAdditionObj.AddLabel("Value", "", style, 0, -10).Owner;
    }

    /// <summary>Writes the terms of play in the table's language.</summary>
    public void SetTerms(double bigBlind, float commission, float winAddition)
    {
        blindsCaption.Text = GameSystem.GetText(CONST.TEXT_BLINDS);
        // Only the big blind is passed in; the small one is half of it, so 100 shows the amounts
        // 50 and 100.
        GameSystem.SetText(
            blindsInfoTextObj, $"{GameSystem.GetMoneyTextFormat(bigBlind / 2)} / {GameSystem.GetMoneyTextFormat(bigBlind)}");
        // The line break puts the percentage under the caption, within the one label.
        GameSystem.SetText(commisionValueTextObj, $"{GameSystem.GetText(CONST.TEXT_COMMISION)}\n{Percent(commission)}");
        GameSystem.SetText(extraAdditionLVTextObj, "LV.1");
        GameSystem.SetText(extraAdditionValueTextObj, Percent(winAddition));
    }

    /// <summary>
    /// On show for 1.5 seconds in all: 0.4 to come, 0.7 to stay and 0.4 to go.
    /// </summary>
    public void FlashCommission() => Flash(commisionInfoObj, FADE_TIME, COMMISSION_STAY);

    /// <summary>
    /// Takes twice the given time: with 1 second it fades in for 0.5, stays for 1 and fades out for
    /// 0.5.
    /// </summary>
    public void FlashWinAddition(float seconds) => Flash(extraAdditionObj, seconds / 2, seconds);

    /// <summary>
    /// The cast drops the fraction, so a share of 0.125 reads 12%.
    /// </summary>
    private static string Percent(float share) => $"{(int)(share * 100)}%";

    /// <summary>
    /// FadeIn makes the notice active and transparent before the sequence starts. It gathers the
    /// sprites and labels at each flash, so the labels that the constructor adds after the plate
    /// fade along with it.
    /// </summary>
    private static void Flash(SceneObject notice, float fade, float stay) =>
        notice.Run(FadeIn(notice, fade), After(stay), FadeAway(notice, fade));

    private static SceneObject AddNotice(SceneObject world, string name, Vector2 place)
    {
        var notice = world.AddStand(name, place, TableOrder.NOTICES);
        notice.AddPlate("Plate", "pill", 0, 0, 148, 52);
        notice.IsActive = false;
        return notice;
    }
}

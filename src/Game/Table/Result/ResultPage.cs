/*
 * Builds two windows once, both hidden, and refills them for each hand. SetResult writes the
 * outcome and the captions, then ends in SetMessage, which puts the ordinary buttons back.
 * SetMessage can be called again afterwards to turn the same page into an offer. Showing the
 * windows is left to whoever holds the properties.
 */
using static Dunmarrow.Game.CONST;

namespace Dunmarrow.Game;

/// <summary>The page after a hand, and the window that waits for a player who has been away from it.</summary>
internal sealed class ResultPage
{
    /// <summary>
    /// Columns -1, 0 and 1 put buttons 148 wide at x = -158, 0 and 158, which leaves gaps of 10.
    /// Texts keep between -EDGE and EDGE, so a message wraps at 456.
    /// </summary>
    private const float HEADING_ROW = 54, BUTTON_ROW = -46, BUTTON_PITCH = 158, EDGE = 228;

    private static readonly Color lossColor = Color.FromRgb(0xff8f96);

    private readonly Label heading, amount, shareMessageTextObj, continueText;

    public ResultPage(SceneObject controls, Camera camera)
    {
        sharePageObj = controls.AddWindow("SharePage", TableWidgets.Dock.Center, TableWidgets.Dock.Size);
        sharePageTouch = sharePageObj.Add(new GTouch { useCamera = camera, touchSize = TableWidgets.Dock.Size });
        heading = sharePageObj.AddLabel("Heading", "", Theme.Heading.Left(), -EDGE, HEADING_ROW);
        amount = sharePageObj.AddLabel("Outcome", "", Theme.Amount.Sized(30).Right().Fit(220), EDGE, HEADING_ROW);
        var messageStyle = Theme.Caption.Left().Wrap(2 * EDGE, 44) with { LineHeight = 1.25f };
        shareMessageTextObj = sharePageObj.AddLabel("Message", "", messageStyle, -EDGE, 10);

        btnReturnItem = AddItem("btn_page_Return", ButtonKind.Plain, -1);
        btnShareItem = AddItem("btn_page_Share", ButtonKind.Plain, 0);
        btnConfirmItem = AddItem("btn_page_OK", ButtonKind.Brass, 1);
        // Shares column 0 with Share, as the advert button shares column 1 with OK, so only one of
        // the two pairs may be active at a time.
        btnAdsCancelItem = AddItem("btn_page_Decline", ButtonKind.Plain, 0);
        btnAdsCountDownCancelItem = AddItem("btn_page_StopCountdown", ButtonKind.Plain, 0);
        // Lies in column 0 too, and SetMessage doesn't touch it, so it has to be off from the
        // start.
        btnAdsCountDownCancelItem.Owner.IsActive = false;
        btnAdsItem = AddItem("btn_page_Advert", ButtonKind.Brass, 1);

        continueObj = controls.AddWindow("ContinueWindow", Vector2.Zero, new Vector2(460, 168));
        continueText = continueObj.AddLabel("Message", "", Theme.Heading.Fit(340), 0, 36);
        btnContinueItem = continueObj.AddButton("btn_Continue", ButtonKind.Go, 0, -34, 200, 54).AsItem();
    }

    public SceneObject sharePageObj { get; }
    public GTouch sharePageTouch { get; }
    public Clickable btnConfirmItem { get; }
    public Clickable btnShareItem { get; }
    public Clickable btnReturnItem { get; }
    public Clickable btnAdsItem { get; }
    public Clickable btnAdsCancelItem { get; }

    /// <summary>A second way to decline, which no offer shows so far.</summary>
    public Clickable btnAdsCountDownCancelItem { get; }

    public SceneObject continueObj { get; }
    public Clickable btnContinueItem { get; }

    /// <summary>Fills the page in afresh for a hand's result, with its ordinary buttons.</summary>
    public void SetResult(double result)
    {
        // The sign is chosen here and the amount formatted without one: -250 gives the minus and
        // the text for 250. Zero, and NaN as well, fall through to the draw.
        var (key, sign, color) = result switch
        {
            > 0 => (TEXT_RESULT_WIN, "+", Theme.BrassLight),
            < 0 => (TEXT_RESULT_LOSE, "−", lossColor),
            _ => (TEXT_RESULT_DRAW, "", Theme.Quiet),
        };
        heading.Text = GameSystem.GetText(key);
        (amount.Text, amount.Color) = (sign + GameSystem.GetMoneyTextFormat(Math.Abs(result)), color);

        // Captions are fetched on each call, not in the constructor, so a change of language is
        // picked up with the next result.
        btnConfirmItem.SetCaption(TEXT_BUTTON_OK);
        btnShareItem.SetCaption(TEXT_BUTTON_SHARE);
        btnReturnItem.SetCaption(TEXT_BUTTON_RETURN);
        btnAdsItem.SetCaption(TEXT_BUTTON_AD_ACCEPT);
        btnAdsCancelItem.SetCaption(TEXT_BUTTON_AD_DECLINE);
        btnAdsCountDownCancelItem.SetCaption(TEXT_BUTTON_AD_DECLINE);
        btnContinueItem.SetCaption(TEXT_BUTTON_CONTINUE);
        continueText.Text = GameSystem.GetText(TEXT_CONTINUE_INFO);
        // Clears away an offer left on the page from the hand before.
        SetMessage(TEXT_SHARE_PAGE_INFO, isOffer: false);
    }

    /// <summary>An offer's two buttons take the place of OK and Share.</summary>
    public void SetMessage(string key, bool isOffer)
    {
        shareMessageTextObj.Text = GameSystem.GetText(key);
        shareMessageTextObj.Color = isOffer ? Theme.Ivory : Theme.Quiet;
        // Return is in neither list, so it stays through both modes.
        Motion.SetActiveAll(!isOffer, btnConfirmItem.Owner, btnShareItem.Owner);
        Motion.SetActiveAll(isOffer, btnAdsItem.Owner, btnAdsCancelItem.Owner);
    }

    private Clickable AddItem(string name, ButtonKind kind, int column) =>
        sharePageObj.AddButton(name, kind, column * BUTTON_PITCH, BUTTON_ROW, 148, 50).AsItem();
}

namespace Dunmarrow.Host;

/// <summary>The short notices that stand in for a phone's offer wall, share sheet and support form.</summary>
internal static class Notices
{
    private const float WIDTH = 700, TEXT_WIDTH = 600, TEXT_HEIGHT = 96, PLAIN_HEIGHT = 310, DETAIL_HEIGHT = 100;

    public static void NoOffers() => Show(HostText.Get("Offers"), HostText.Get("NoOffers"));

    public static void Support(string logPath) => Show(HostText.Get("Support"), HostText.Get("SupportLog"), logPath);

    public static void Shared(string message, string picturePath)
    {
        if (picturePath == "")
            Show(HostText.Get("Share"), HostText.Get("SharedText"), message);
        else
            Show(HostText.Get("Share"), HostText.Get("SharedPicture"), picturePath);
    }

    /// <summary>A detail, such as a path, is set apart in a well under the text.</summary>
    public static void Show(string title, string text, string? detail = null)
    {
        float extra = detail == null ? 0 : DETAIL_HEIGHT;
        var sheet = Sheet.Open(SheetNames.NOTICE, title, new Vector2(WIDTH, PLAIN_HEIGHT + extra), onBack: () => { });
        sheet.Window.AddLabel("Text", text, Look.Body.Wrap(TEXT_WIDTH, TEXT_HEIGHT), 0, 12 + extra / 2);
        if (detail != null)
        {
            var well = sheet.Window.AddPlate("Detail", "well", new Vector2(0, -34), new Vector2(TEXT_WIDTH, 96));
            well.AddLabel("Text", detail, Look.Caption.Colored(Look.Brass).Wrap(TEXT_WIDTH - 40, 80));
        }
        sheet.AddButton(SheetNames.OK, HostText.Get("Ok"), isMain: true, 0, () => { });
    }
}

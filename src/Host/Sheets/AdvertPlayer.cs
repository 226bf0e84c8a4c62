using Dunmarrow.Service;

namespace Dunmarrow.Host;

/// <summary>The stand-in for an advert: the game's own logo and a countdown. Game time stands still behind it.</summary>
internal sealed class AdvertPlayer : Component
{
    private const float SECONDS = 3;
    private const float BAR_WIDTH = 560, BAR_HEIGHT = 22, BAR_INSET = 3;

    private readonly Sheet sheet;
    private readonly Action onEnded;
    private readonly string countdownKey;
    private readonly Label countdown;
    private readonly Sprite fill;
    /// <summary>
    /// Read while the component is being built, before OnCreate sets the scale to 0, so it holds
    /// the game's own speed.
    /// </summary>
    private readonly float gameTimeScale = Clock.TimeScale;
    private float elapsed;

    private AdvertPlayer(Sheet sheet, bool isRewarded, Action onEnded)
    {
        (this.sheet, this.onEnded) = (sheet, onEnded);
        countdownKey = isRewarded ? "RewardIn" : "ResumeIn";
        var window = sheet.Window;
        var poster = window.AddPlate("Poster", "well", new Vector2(0, 40), new Vector2(680, 250));
        poster.AddSprite("Logo", $"logo_{Kestrum.LanguageSetting}");
        window.AddLabel("Label", HostText.Get("StandIn"), Look.Caption.Fit(680), 0, -114);
        var track = window.AddSprite("Bar", "bar_track", 0, -160, BAR_WIDTH, BAR_HEIGHT).Owner;
        fill = track.AddSprite("Fill", "bar_fill", 0, 0, BAR_WIDTH - 2 * BAR_INSET, BAR_HEIGHT - 2 * BAR_INSET);
        countdown = window.AddLabel("Countdown", "", Look.Strong, 0, -204);
    }

    public static AdvertPlayer Show(bool isRewarded, Action onEnded)
    {
        var sheet = Sheet.Open(SheetNames.ADVERT, HostText.Get("Advert"), new Vector2(780, 520), onBack: null);
        return sheet.Owner.Add(new AdvertPlayer(sheet, isRewarded, onEnded));
    }

    protected override void OnCreate() => Clock.TimeScale = 0;

    protected override void OnUpdate()
    {
        elapsed += Clock.RealDelta;
        fill.Crop = new Rect(0, 0, Math.Min(1, elapsed / SECONDS), 1);
        // After 1.2 seconds the bar is 40% full and the text counts 2. The lower bound keeps it at
        // 1 while the sheet fades out.
        countdown.Text = HostText.Get(countdownKey, Math.Max(1, (int)MathF.Ceiling(SECONDS - elapsed)));
        // Stays true during the fade, but Sheet.Close ignores repeated calls, so End runs once.
        if (elapsed >= SECONDS)
            sheet.Close(End);
    }

    private void End()
    {
        // A speed that the game chose meanwhile stands.
        if (Clock.TimeScale == 0)
            Clock.TimeScale = gameTimeScale;
        onEnded();
    }
}

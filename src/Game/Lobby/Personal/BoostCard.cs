using System.Globalization;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One boost on the personal page: lit with the time that it has left, or dimmed while it is not running.</summary>
public sealed class BoostCard
{
    public const float WIDTH = 180, HEIGHT = 248;

    private const float TEXT_WIDTH = WIDTH - 20, TIME_WIDTH = WIDTH - 40;

    private readonly Sprite plate, icon;
    private readonly Label name, days, clock;
    private readonly SceneObject timer, permanent;

    /// <summary>The seconds on show, so that the texts are written only when they change.</summary>
    private long? shownSeconds;

    /// <summary>The key names both the boost's caption and its picture.</summary>
    public BoostCard(SceneObject parent, string key, float x, float y)
    {
        plate = parent.AddPlate(key, "card_bright", x, y, WIDTH, HEIGHT);
        var card = plate.Owner;
        icon = card.AddSprite("Icon", key, 0, 58);
        name = card.AddLabel("Name", () => Text(OTHERS, key), Theme.Strong.Sized(20).Fit(TEXT_WIDTH), 0, -18);
        var well = card.AddPlate("Left", "well", 0, -78, WIDTH - 24, 68).Owner;
        timer = well.AddChild("Timer");
        days = timer.AddLabel("Day", "", Theme.Body.Sized(17).Fit(TIME_WIDTH), 0, 15);
        clock = timer.AddLabel("Timer", "", Theme.Strong.Sized(24), 0, -11);
        permanent = well.AddLabel("Permanent", () => Text(OTHERS, "Permanent"), Theme.Amount.Sized(22).Fit(TIME_WIDTH)).Owner;
    }

    /// <summary>Makes the next <see cref="BuffUpdate"/> write its texts afresh, as after a change of language.</summary>
    public void Reset() => shownSeconds = null;

    /// <summary>Shows a boost by its end as the save keeps it, which is 0 while there is none.</summary>
    public void BuffUpdate(long end, TimeSpan left, bool isPermanent = false)
    {
        bool isActive = end != 0;
        var tint = isActive ? Color.White : Theme.Dimmed;
        plate.Color = icon.Color = tint;
        name.Color = Theme.BrassLight * tint;
        days.Color = clock.Color = Theme.Ivory * tint;
        permanent.IsActive = isPermanent;
        timer.IsActive = !isPermanent;
        ShowTime(isActive && left > TimeSpan.Zero ? left : TimeSpan.Zero);
    }

    private void ShowTime(TimeSpan left)
    {
        if (shownSeconds == (long)left.TotalSeconds)
            return;
        shownSeconds = (long)left.TotalSeconds;
        days.Text = $"{left.Days} {Text(OTHERS, left.Days == 1 ? "Personal_OneDay" : "Personal_Day")}";
        clock.Text = left.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}

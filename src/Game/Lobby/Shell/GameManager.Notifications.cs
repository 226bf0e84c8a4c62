/*
 * Plans the host's reminders for the chest and the daily sign-in. Changes of focus, pausing and
 * quitting all lead to RegisterNotifications, which cancels the old set and plans it afresh from
 * the present state. Both halves share the same ids, so a new id must be cancelled too.
 */
using Dunmarrow.Service;

namespace Dunmarrow.Game;

// The reminders that the host shows while the game is not being played.
public sealed partial class GameManager
{
    private const string CHEST_REMINDER = "3000", SIGN_IN_TODAY_REMINDER = "4000", SIGN_IN_DAILY_REMINDER = "4001";
    private const int REMINDER_HOUR = 19, SECONDS_PER_DAY = 86400;

    private bool bootupComplete;

    public static void CancelAllNotifications()
    {
        Kestrum.CancelNotification(CHEST_REMINDER);
        Kestrum.CancelNotification(SIGN_IN_TODAY_REMINDER);
        Kestrum.CancelNotification(SIGN_IN_DAILY_REMINDER);
    }

    public void RegisterNotifications()
    {
        // Leaves earlier reminders untouched as well, since it returns before the cancelling.
        if (!bootupComplete)
            return;
        CancelAllNotifications();
        // Negative after 19:00: at 20:00 it is -3600, so today's reminder is skipped and the daily
        // one starts in 82800 seconds, at 19:00 tomorrow.
        double untilEvening = (Clock.Now.Date.AddHours(REMINDER_HOUR) - Clock.Now).TotalSeconds;
        if (KestrumGamble.TreasureCooldown > 0)
            Remind(CHEST_REMINDER, "Chest", KestrumGamble.TreasureCooldown);
        if (!isSignedInToday && untilEvening > 0)
            Remind(SIGN_IN_TODAY_REMINDER, "SignIn", untilEvening);
        Remind(SIGN_IN_DAILY_REMINDER, "SignIn", untilEvening + SECONDS_PER_DAY, repeat: SECONDS_PER_DAY);
    }

    protected override void OnFocus(bool hasFocus) => RegisterNotifications();

    protected override void OnPause(bool isPaused) => RegisterNotifications();

    protected override void OnQuit() => RegisterNotifications();

    private static void Remind(string id, string message, double delay, int repeat = 0) =>
        Kestrum.RegisterNotification(id, "icon", Text(OTHERS, "Game"), Text(NOTIFICATION, message), (int)delay, repeat);
}

using System.Globalization;
using Dunmarrow.Desktop;
using Dunmarrow.Watch;

// The game as a player runs it, for the developers' tools to watch: the first argument speeds game time up by a whole
// factor, the next may have the window check its kept pictures, and the rest are the game's own options.
if (args is [var timeScale, .. var options] && int.TryParse(timeScale, CultureInfo.InvariantCulture, out int scale) && scale > 0)
{
    KeptPictureCheck.IsOn = options is [WatchedOptions.CHECK_KEPT_PICTURES, ..];
    return new Watcher(scale).Run(KeptPictureCheck.IsOn ? options[1..] : options);
}
Console.Error.WriteLine($"Usage: Dunmarrow.Watch TIME_SCALE [{WatchedOptions.CHECK_KEPT_PICTURES}] [GAME OPTIONS]");
return 2;

using System.Globalization;
using Dunmarrow.Desktop;
using Dunmarrow.Watch;

// The game as a player runs it, for the developers' tools to watch: the first argument speeds game time up by a whole
// factor, and the rest are the game's own options.
ServerHold.StartWithIt();
if (args is [var timeScale, .. var options] && int.TryParse(timeScale, CultureInfo.InvariantCulture, out int scale) && scale > 0)
    return new Watcher(scale).Run(options);
Console.Error.WriteLine("Usage: Dunmarrow.Watch TIME_SCALE [GAME OPTIONS]");
return 2;

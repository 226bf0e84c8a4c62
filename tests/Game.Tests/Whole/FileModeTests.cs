/*
 * Plays far enough for the game to write its save, service database and log, then checks the Unix
 * mode of whatever lies in the data folder.
 */
namespace Dunmarrow.Game.Tests;

public sealed class FileModeTests
{
    private const UnixFileMode OWNER_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    [Fact]
    public void EveryFileThatTheGameMakesInItsFolderIsForItsOwnerOnly()
    {
        // Windows has no Unix modes, and File.GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows())
            return;
        using var game = GameDriver.AtMenu();
        game.Enter(CurrentScene.Leaderboard);
        game.Stage.Run(1);
        Assert.True(Preferences.Flush());
        game.Stage.WaitForIo();

        string folder = game.Stage.DataFolder;
        var modes = Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(entry => Path.GetRelativePath(folder, entry), File.GetUnixFileMode);
        Assert.Superset(new HashSet<string> { "preferences", "service.db", "dunmarrow.log" }, modes.Keys.ToHashSet());
        // A folder needs the execute bit to be entered, so 700 is right for folders and 600 for
        // files.
        Assert.All(modes, entry => Assert.Equal(
            Directory.Exists(Path.Combine(folder, entry.Key)) ? OWNER_FILE | UnixFileMode.UserExecute : OWNER_FILE,
            entry.Value));
    }
}

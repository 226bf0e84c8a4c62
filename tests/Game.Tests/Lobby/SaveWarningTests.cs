namespace Dunmarrow.Game.Tests;

public class SaveWarningTests
{
    private const string LOBBY_BANNER = "SaveWarning", TABLE_BANNER = "SaveWarning_Table";

    [Fact]
    public void TheBannerOfAFailedSaveLastsAsLongAsTheFailureAndCoversNoTextOrButton()
    {
        using var game = GameDriver.AtMenu();
        game.OpenChests();
        // A draft that cannot be made fails the write as a read-only folder does, and for any owner. A write in flight
        // would have its own draft there, so it finishes first.
        Preferences.Flush();
        var obstacle = Directory.CreateDirectory(Path.Combine(game.Stage.DataFolder, "preferences.new"));
        game.Stage.Click(TreasureChest.CLOSED_BUTTON);
        game.Stage.Until(() => game.Stage.IsShown(LOBBY_BANNER));
        Assert.Empty(HiddenBy(game.Stage.Find(LOBBY_BANNER)));

        game.Stage.Click(MenuManager.CORNER_BUTTON);
        game.WaitFor(CurrentScene.Menu);
        var player = TablePlayer.Enter(game);
        player.BuyIn();
        player.WaitForTurn();
        Assert.False(game.Stage.IsShown(LOBBY_BANNER));
        Assert.Empty(HiddenBy(game.Stage.Find(TABLE_BANNER)));

        obstacle.Delete();
        game.Stage.Until(() => !game.Stage.IsShown(TABLE_BANNER));
        Assert.Null(Preferences.WriteProblem);
    }

    /// <summary>The shown labels and buttons whose middles lie under a banner.</summary>
    private static List<string> HiddenBy(SceneObject banner)
    {
        var middle = Stage.ScreenPoint(banner) ?? throw new StageException("No camera shows the banner.");
        var half = banner.Require<Sprite>().Size / 2 * Screen.Height / Screen.DESIGN_HEIGHT;
        return [.. SceneObject.All()
            .Where(found => found.Get<Label>() is { IsRunning: true, Alpha: > 0, Text.Length: > 0 } || found.Get<Collider>() != null)
            .Where(found => !IsWithin(found, banner) && Stage.IsVisible(found))
            .Where(found => Stage.ScreenPoint(found) is { } point && Vector2.Abs(point - middle) is { X: var x, Y: var y }
                && x < half.X && y < half.Y)
            .Select(found => found.Path)];
    }

    private static bool IsWithin(SceneObject found, SceneObject banner)
    {
        for (var node = found; node != null; node = node.Parent)
        {
            if (node == banner)
                return true;
        }
        return false;
    }
}

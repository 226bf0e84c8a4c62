/*
 * Feeds raw presses, moves and releases to the input and checks how a list and the buttons on it
 * respond. The constructor opens the gem page and keeps its list, and xUnit builds a new instance
 * for each test, so no scroll position carries over.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

/// <summary>The dispatcher's dragging, tried on the shop's row of gem packs.</summary>
public sealed class ScrollingTests : IDisposable
{
    /// <summary>On the list, above its cards.</summary>
    private static readonly Vector2 surface = new(640, 510);

    private readonly GameDriver game = GameDriver.AtMenu();
    private readonly ScrollList list;

    public ScrollingTests()
    {
        game.Open("btn_menuCurrency_Diamond", CurrentScene.Purchase);
        list = purchase_Manager.ShownList ?? throw new StageException("The page has no list.");
        // A wide range keeps the glide from ending at the list's edge.
        list.Range = (-100, 0);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AListFollowsTheFingerGlidesOnAndStopsWherePressed()
    {
        Input.Feed.Press(surface);
        game.Stage.Step();
        // One unit's worth of pixels to the left must move the list by exactly -1.
        var end = surface - new Vector2(Layers.LOBBY_PIXELS_PER_UNIT, 0);
        Input.Feed.Move(end);
        game.Stage.Step();
        Assert.Equal(-1, list.Position, 3);

        Input.Feed.Release(end);
        game.Stage.Step(6);
        float glided = list.Position;
        // Passing -2 after the release proves the glide, as the finger moved it only to -1.
        Assert.True(glided < -2);

        game.Stage.Click(surface);
        game.Stage.Run(1);
        Assert.Equal(glided, list.Position, 3);
    }

    [Fact]
    public void ADragThatBeganOnAButtonDoesNotFireIt()
    {
        var button = Stage.ScreenPoint(game.Stage.Find(GemPage.BUTTON)).GetValueOrDefault();
        int sounds = game.Stage.Sounds.Count;
        Input.Feed.Press(button);
        // Leaves the button vertically and returns, so the release happens on the button itself
        // and only the movement between can cancel the click.
        foreach (var point in (Vector2[])[button, surface with { X = button.X }, button])
        {
            Input.Feed.Move(point);
            game.Stage.Step(2);
        }
        Input.Feed.Release(button);
        game.Stage.Run(1);
        Assert.Equal(sounds, game.Stage.Sounds.Count);
        Assert.False(game.Stage.IsShown(Host.SheetNames.PURCHASE));
    }
}

/*
 * Feeds finger movements to the lobby and checks which buttons react, how they look meanwhile and
 * whether they fire. The tests start at the menu of a fresh game, which the class owns and
 * disposes. PointOf turns a button's name into a screen position, and MoveTo moves the finger and
 * gives the game time to respond.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class TouchTests : IDisposable
{
    private const string FRIENDS = "btn_menu_FriendsPage";

    /// <summary>
    /// A spot with no button under it, for moving the finger off a button without touching another.
    /// </summary>
    private static readonly Vector2 emptyHall = new(640, 600);

    private readonly GameDriver game = GameDriver.AtMenu();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(FRIENDS, CurrentScene.WIP)]
    [InlineData(MenuManager.PLAY_BUTTON, CurrentScene.Level)]
    public void AButtonLooksPressedOnlyUnderTheFingerAndFiresWhenLiftedThere(string name, CurrentScene screen)
    {
        var button = game.Stage.Find(name);
        Input.Feed.Press(PointOf(name));
        // The finger stays down throughout, leaving once for empty space and once for another
        // button; coming back must press the button again.
        foreach (var away in (Vector2[])[emptyHall, PointOf("btn_menu_TitlePage")])
        {
            MoveTo(PointOf(name));
            Assert.True(button.Transform.LocalScale.X < 1);
            MoveTo(away);
            Assert.Equal(1, button.Transform.LocalScale.X);
        }
        // The lift happens over the starting button although the last move went elsewhere: where
        // the finger is lifted decides, and the click sounds just once.
        Input.Feed.Release(PointOf(name));
        game.WaitFor(screen);
        Assert.Single(game.Stage.Sounds, sound => sound.Sound.Name == "Sounds/click");
    }

    [Fact]
    public void LiftingOverAnotherButtonFiresNeither()
    {
        game.Stage.Drag(PointOf(FRIENDS), PointOf("btn_menu_TitlePage"));
        game.Stage.Run(1);
        Assert.Equal(CurrentScene.Menu, currentScene);
        Assert.DoesNotContain(game.Stage.Sounds, sound => sound.Sound.Name == "Sounds/click");
    }

    [Fact]
    public void AClickWhileAScreenComesInDoesNothingAndLeavesNothingPressed()
    {
        var corner = game.Stage.Find(MenuManager.CORNER_BUTTON).Require<Sprite>();
        game.Stage.Click(FRIENDS);
        // The second click has to fall while the new screen is still animating in, when sceneState
        // is not yet listening.
        game.Stage.Until(() => sceneState == State.WaitingForAnimation);
        game.Stage.Click(MenuManager.CORNER_BUTTON);
        game.Stage.Run(1);
        // One corner object serves both screens with a different picture. Its normal picture here
        // shows that the ignored click did not leave it looking pressed.
        Assert.Equal((CurrentScene.WIP, "btn_home"), (currentScene, corner.Picture?.Name));

        game.BackToMenu();
        Assert.Equal("btn_setting", corner.Picture?.Name);
    }

    [Fact]
    public void EveryButtonOfEveryScreenHasAnAction()
    {
        // These two lists make their rows as they open.
        game.Open("btn_menu_LeaderboardsPage", CurrentScene.Leaderboard);
        game.Enter(CurrentScene.Friend);

        // Gathers what can be touched in the lobby by its collider, leaving out objects with their
        // own Clickable, inert ones, list surfaces and the popup's buttons. Except also drops
        // repeated names.
        string[] buttons = [.. SceneObject.All()
            .Where(found => found.Layer == Layers.LOBBY && found.Get<Collider>() != null && found.Get<Clickable>() == null)
            .Where(found => found.Tag is not (TouchManager.INERT or ScrollList.SURFACE_TAG))
            .Select(found => found.Name)
            .Except([TouchManager.INERT, PopUpMessage.BUTTON_NO, PopUpMessage.BUTTON_LEAVE, PopUpMessage.BUTTON_YES])];
        // Assert.All passes on an empty list, so this makes sure the search found buttons at all.
        Assert.Contains(MenuManager.PLAY_BUTTON, buttons);
        Assert.All(buttons, button => Assert.True(touch_Manager.HasAction(button), $"{button} does nothing."));
    }

    private Vector2 PointOf(string name) => Stage.ScreenPoint(game.Stage.Find(name)).GetValueOrDefault();

    private void MoveTo(Vector2 point)
    {
        Input.Feed.Move(point);
        game.Stage.Run(0.3);
    }
}

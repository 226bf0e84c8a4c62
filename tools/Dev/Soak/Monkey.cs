/*
 * Feeds a Life with random input as a player's hands would: Mash draws one action by weight, and
 * each action notes itself in the record, passes its input to the feed or the stage, and steps the
 * life so that the game sees it. The note comes before the input, so a fault thrown by a step
 * already has its cause in the trail. The draws come from the life's own Random, so adding,
 * dropping or reordering one changes the rest of a seed's run. Click and PressBack also serve
 * callers that choose their own target.
 */
using Dunmarrow.Game;
using Dunmarrow.LocalService;

namespace Dunmarrow.Dev;

/// <summary>The hands on the mouse and the keyboard. They wait for no animation.</summary>
internal sealed class Monkey(Life life)
{
    private const int TRIES_FOR_A_TARGET = 40;

    private static readonly string[] texts =
    [
        "", " ", "Ada", "Player", "撲克高手", "A name that is far too long for any plate", "🂡🂮👩‍👩‍👧",
        "e\u0301\u202e", "%$[link]{0}", "'; DROP TABLE players;--", "\"\\<b>", "000000", "a,b|c<sp>",
        HouseRoster.Players[^1].InviteCode,
    ];

    private Random Random => life.Random;

    /// <summary>Everything that has a collider in play, whether or not something lies in front.</summary>
    public static List<SceneObject> Targets()
    {
        List<SceneObject> found = [];
        foreach (var root in SceneObject.Roots)
            Gather(root);
        return found;

        void Gather(SceneObject node)
        {
            // An inactive node hides its whole branch, so its children are not visited.
            if (!node.IsActive)
                return;
            if (node.Get<Collider>() is { IsRunning: true })
                found.Add(node);
            for (int i = 0; i < node.Children.Count; i++)
                Gather(node.Children[i]);
        }
    }

    /// <summary>One input of any kind, and a pause that is often none.</summary>
    public void Mash()
    {
        // An open text entry usually gets text, but one time in four it is left open while another
        // input arrives.
        if (TextEntry.Current is { } entry && !Random.OneIn(4))
        {
            Type(entry);
            return;
        }
        // The weights are relative and add up to 97, so a single click on a target comes in about
        // 52% of draws.
        Random.Do(
            (50, () => ClickAnything(times: 1)),
            (10, () => ClickAnything(times: Random.Next(2, 4))),
            (8, () => Click(AnyPoint(), "the screen")),
            (14, Drag),
            (5, TurnWheel),
            (6, PressBack),
            (2, HoldAndPressBack),
            (1, LeaveWindow),
            (1, ResizeWindow));
        // Two of the six picks are 0, which runs no further frame, so the next input follows at
        // once.
        life.Wait(Random.Pick(0, 0, 0.1f, 0.3f, 0.6f, 1.2f));
    }

    public void Click(SceneObject target) => Click(PointOf(target), Touch(target));

    public void PressBack()
    {
        Note("Escape");
        Input.Feed.PressBack();
        life.Step();
    }

    /// <summary>
    /// A target without a screen point gives (0, 0), which is why AnyTarget checks reachability
    /// first.
    /// </summary>
    private static Vector2 PointOf(SceneObject target) => Stage.ScreenPoint(target).GetValueOrDefault();

    /// <summary>
    /// Y grows upwards, and the bar's design height is scaled to the window: a bar of a tenth of
    /// the design height begins at 648 in a window 720 high. A table has no such bar.
    /// </summary>
    private static bool IsOnTopBar(SceneObject target) =>
        Place.Table == null && PointOf(target).Y > Screen.Height * (1 - LobbyScene.TOP_BAR_HEIGHT / Screen.DESIGN_HEIGHT);

    /// <summary>
    /// Without a BoxCollider the comparison is with null and gives false.
    /// </summary>
    private static bool IsBackdrop(SceneObject target) =>
        target.Get<BoxCollider>()?.Size.X * target.PixelsPerUnit >= Screen.DESIGN_WIDTH * 0.9f;

    private Vector2 AnyPoint() => new(Random.Next(Screen.Width), Random.Next(Screen.Height));

    /// <summary>Mostly a button of the screen itself: the top bar would soon lead away, and a scrim does nothing.</summary>
    private SceneObject? AnyTarget()
    {
        var targets = Targets();
        // A reachable target on the top bar or a backdrop is taken only one time in eight. When
        // all 40 tries fail, the first reachable one is taken, or null if there is none.
        for (int tries = 0; tries < TRIES_FOR_A_TARGET && targets.Count > 0; tries++)
        {
            var target = Random.Pick(targets);
            if (Stage.IsReachable(target) && (!(IsOnTopBar(target) || IsBackdrop(target)) || Random.OneIn(8)))
                return target;
        }
        return targets.Find(Stage.IsReachable);
    }

    private string Touch(SceneObject target)
    {
        life.Record.Buttons.Add(target.Name);
        return $"{target.Parent?.Name}/{target.Name}";
    }

    private void ClickAnything(int times)
    {
        if (AnyTarget() is not { } target)
            return;
        // Point and name are taken once, so later clicks hit the same spot even when the first has
        // moved or closed the target.
        var (point, name) = (PointOf(target), Touch(target));
        for (int i = 0; i < times; i++)
            Click(point, name);
    }

    public void Click(Vector2 point, string what)
    {
        Note($"click {what} at {point:0}");
        Hold(point, () => { });
    }

    private void Hold(Vector2 point, Action meanwhile, Vector2? end = null)
    {
        // Press and release fall in different frames, so a plain click costs two steps.
        Input.Feed.Press(point);
        life.Step();
        meanwhile();
        Input.Feed.Release(end ?? point);
        life.Step();
    }

    private void Drag()
    {
        var from = Random.OneIn(2) && AnyTarget() is { } target ? PointOf(target) : AnyPoint();
        // The offset may lead outside the window: from (100, 100), with points (50, 600) and
        // (1000, 20), the drag ends at (-850, 680).
        var to = from + (AnyPoint() - AnyPoint());
        int frames = Random.Next(1, 8);
        Note($"drag from {from:0} to {to:0} in {frames} frames");
        Hold(from, Move, to);

        void Move()
        {
            for (int frame = 1; frame <= frames; frame++)
            {
                // The cast keeps the fraction: 4 frames give 0.25, 0.5, 0.75 and 1, so the last
                // move lands on the end point.
                Input.Feed.Move(Vector2.Lerp(from, to, (float)frame / frames));
                life.Step();
            }
        }
    }

    private void HoldAndPressBack()
    {
        if (AnyTarget() is not { } target)
            return;
        Note($"hold {Touch(target)}");
        Hold(PointOf(target), () =>
        {
            // Escape arrives while the button is down, and the release follows at the old point
            // even if the screen has changed.
            PressBack();
            life.Wait(Random.Between(0, 2));
        });
    }

    private void TurnWheel()
    {
        int notches = Random.Next(-6, 7);
        Note($"wheel {notches}");
        Input.Feed.Move(AnyPoint());
        Input.Feed.TurnWheel(notches);
        life.Step();
    }

    private void LeaveWindow()
    {
        Note("to another window and back");
        life.Stage.Runtime.SetFocus(false);
        life.Stage.Runtime.SetPaused(true);
        life.Step();
        life.Stage.Runtime.SetPaused(false);
        life.Stage.Runtime.SetFocus(true);
    }

    private void ResizeWindow()
    {
        var (width, height) = Random.Pick(Newcomer.WindowSizes);
        Note($"resize to {width}x{height}");
        life.Stage.ResizeWindow(width, height);
        life.Step();
    }

    private void Type(TextEntry entry)
    {
        string text = Random.Pick(texts);
        int erased = Random.Pick(0, 1, entry.Text.Length);
        bool submits = !Random.OneIn(3);
        Note($"erase {erased}, type \"{text}\"{(submits ? ", Enter" : "")}");
        life.Record.Count("texts typed");
        for (int i = 0; i < erased; i++)
            entry.Backspace();
        // The text gets a frame of its own before Enter, so the game sees the typing and the
        // submission separately.
        entry.Type(text);
        life.Step();
        if (submits)
            entry.Submit();
        life.Step();
    }

    private void Note(string input)
    {
        life.Record.Note(input);
        life.Record.Count("inputs");
    }
}

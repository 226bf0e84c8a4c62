namespace Dunmarrow.Game;

/// <summary>The entry and exit that all screens and windows share.</summary>
public static class PanelClips
{
    public const float ENTRY_SECONDS = 0.28f, EXIT_SECONDS = 0.2f;

    private const float RISE = 22, WINDOW_SCALE = 0.9f;

    /// <summary>Gives a screen a clip player with the usual entry and exit under these names.</summary>
    public static ClipPlayer AddScreenClips(this SceneObject screen, string entry, string exit) =>
        screen.Add<ClipPlayer>().Add(RiseIn(entry, screen)).Add(SinkOut(exit, screen));

    /// <summary>Fades a screen in as it rises to where it stands now.</summary>
    public static Clip RiseIn(string name, SceneObject screen) => FadeIn(name, screen)
        .Y(screen, (0, screen.Place().Y - RISE), (ENTRY_SECONDS, screen.Place().Y, Ease.Out));

    public static Clip SinkOut(string name, SceneObject screen) => FadeOut(name, screen)
        .Y(screen, (EXIT_SECONDS, screen.Place().Y - RISE, Ease.In));

    /// <summary>Fades <paramref name="root"/> in, scrim and all, while the window under it grows into place.</summary>
    public static Clip GrowIn(string name, SceneObject root, SceneObject window) => FadeIn(name, root)
        .Scale(window, (0, WINDOW_SCALE), (ENTRY_SECONDS, 1, Ease.Overshoot));

    public static Clip ShrinkOut(string name, SceneObject root, SceneObject window) => FadeOut(name, root)
        .Scale(window, (EXIT_SECONDS, WINDOW_SCALE, Ease.In));

    public static Clip FadeIn(string name, SceneObject target) =>
        new Clip(name).Opacity(target, (0, 0), (ENTRY_SECONDS, 1, Ease.Out));

    public static Clip FadeOut(string name, SceneObject target) => new Clip(name).Opacity(target, (EXIT_SECONDS, 0));
}

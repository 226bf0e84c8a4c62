using System.Runtime.CompilerServices;

namespace Dunmarrow.Engine;

/// <summary>
/// The pages of the game's own art: atlas pages and the large single pictures, each a material whose picture is named
/// by a prefix and the art set. A page is loaded at the set that the screen calls for. When the screen has rested at a
/// width that calls for the other set, every page that shows a picture is loaded again at that set and takes it once
/// it is decoded; the old picture is freed then. So a window that grows gets sharp art, and one that shrinks lets the
/// large art go.
/// </summary>
public static class ArtPages
{
    /// <summary>A window dragged through many widths loads nothing again until it has kept one for this long.</summary>
    private const double SETTLE_SECONDS = 0.25;

    /// <summary>Pages decoded again at a time: few enough that not every page is held twice at once.</summary>
    private const int AT_ONCE = 3;

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>The page's picture, loaded now at the screen's art set unless it has one.</summary>
    public static Texture Load(Material page, string prefix)
    {
        if (page.MainTexture is { } shown)
            return shown;
        var run = state.Value;
        if (!run.Entries.ContainsKey(page))
            run.Entries[page] = new Entry(prefix);
        // A page that is missing gets a blank picture, so that nothing waits for it, and is not looked for again.
        return page.MainTexture = run.Load(prefix, Screen.ArtSet) ?? new Texture(1, 1);
    }

    /// <summary>The page's picture, loaded by the prefix that it was first loaded with, or else by its name.</summary>
    public static Texture Load(Material page) =>
        Load(page, state.Value.Entries.TryGetValue(page, out var entry) ? entry.Prefix : page.Name + "_");

    /// <summary>A picture that shows the whole of one page, at its size in the layout; null where it is missing.</summary>
    public static Picture? Whole(string prefix)
    {
        var run = state.Value;
        if (run.Load(prefix, Screen.ArtSet) is not { } texture)
            return null;
        var page = new Material(prefix) { MainTexture = texture };
        run.Entries[page] = new Entry(prefix);
        var size = new Vector2(texture.Width, texture.Height) / texture.Density;
        return new Picture("", page, Rect.Unit, size, Vector4.Zero);
    }

    /// <summary>The art set of the picture that the page shows; null for one that this class did not load.</summary>
    public static string? SetOf(Material page) =>
        page.MainTexture is { } shown && state.Value.Sets.TryGetValue(shown, out string? set) ? set : null;

    /// <summary>Whether a width has not settled yet, or a page waits for its picture at the other set.</summary>
    internal static bool IsFollowing => state.Existing is { } run
        && (Clock.RealTime - run.Since < SETTLE_SECONDS || run.Entries.Values.Any(static entry => entry.Next != null));

    /// <summary>Once a frame, before it is drawn: takes in the pictures that are decoded and asks for more.</summary>
    internal static void Follow()
    {
        var run = state.Existing;
        if (run == null)
            return;
        if (Screen.Width != run.Width)
            (run.Width, run.Since) = (Screen.Width, Clock.RealTime);
        string wanted = Screen.ArtSet;
        int loading = 0;
        foreach (var (page, entry) in run.Entries)
            loading += TakeIn(page, entry, wanted) ? 1 : 0;
        if (Clock.RealTime - run.Since < SETTLE_SECONDS)
            return;
        foreach (var (page, entry) in run.Entries)
        {
            if (loading >= AT_ONCE)
                break;
            if (entry.Next != null || SetOf(page) is not { } set || set == wanted || entry.MissingAt == wanted)
                continue;
            if (run.Load(entry.Prefix, wanted) is { } next)
            {
                (entry.Next, entry.NextSince) = (next, Clock.Frame);
                loading++;
            }
            else
            {
                // The missing picture has been logged; the page keeps the one that it has.
                entry.MissingAt = wanted;
            }
        }
    }

    /// <summary>
    /// Shows the page's next picture once a renderer has had a frame to start its decode and the decode is done, so
    /// that drawing it never waits; lets go of one that is no longer wanted: the page let go of its picture or took
    /// another, or the screen calls for the set it had. True while it is still on its way.
    /// </summary>
    private static bool TakeIn(Material page, Entry entry, string wanted)
    {
        if (entry.Next is not { } next)
            return false;
        if (SetOf(page) == null || SetOf(next) != wanted)
        {
            next.Free();
            entry.Next = null;
            return false;
        }
        if (Clock.Frame <= entry.NextSince || next.IsDecoding)
            return true;
        page.MainTexture!.Free();
        (page.MainTexture, entry.Next) = (next, null);
        return false;
    }

    private static string? SetOf(Texture texture) => state.Value.Sets.TryGetValue(texture, out string? set) ? set : null;

    private sealed class Entry(string prefix)
    {
        public string Prefix { get; } = prefix;

        /// <summary>The picture at the other set, while it is decoded, and the frame in which it was loaded.</summary>
        public Texture? Next { get; set; }

        public long NextSince { get; set; }

        /// <summary>A set at which the page's picture is missing.</summary>
        public string? MissingAt { get; set; }
    }

    private sealed class State
    {
        public Dictionary<Material, Entry> Entries { get; } = [];

        /// <summary>The set of each picture loaded here. It holds them weakly: one that a page lets go of is collected.</summary>
        public ConditionalWeakTable<Texture, string> Sets { get; } = [];

        public int Width { get; set; }
        public double Since { get; set; }

        public Texture? Load(string prefix, string set)
        {
            var texture = Texture.Load(prefix + set, Screen.DensityOf(set));
            if (texture != null)
                Sets.AddOrUpdate(texture, set);
            return texture;
        }
    }
}

namespace Dunmarrow.Game;

/// <summary>A scrolling list of players. Its rows are named by their place from 1, and used again for the next list.</summary>
public sealed class PlayerList
{
    private const string TEMPLATE = "Row";
    private const float BOUNDARY_MARGIN = 0.5f;

    private readonly ObjectPool pool = new();
    private readonly List<(PlayerRow Row, PlayerSummary Player)> entries = [];
    private readonly PictureCache pictures;

    /// <summary>The middle of the first row, from the middle of the window.</summary>
    private readonly float topY;

    /// <summary><paramref name="buildRow"/> makes an object with a <see cref="PlayerRow"/> under the given parent.</summary>
    public PlayerList(
        SceneObject parent, Vector2 place, Vector2 size, PictureCache pictures, Func<SceneObject, SceneObject> buildRow)
    {
        (this.pictures, topY) = (pictures, (size.Y - PlayerRow.PITCH) / 2);
        Scroll = new ScrollList(parent, "List", Axis.Y, place.X, place.Y, size.X, size.Y)
        {
            Overscroll = BOUNDARY_MARGIN,
            Fade = (topY, topY + PlayerRow.PITCH),
        };
        pool.Register(TEMPLATE, buildRow);
    }

    public ScrollList Scroll { get; }

    /// <summary>While this many pictures are on their way, the other rows in view wait their turn.</summary>
    public int DownloadLimit { get; init; } = int.MaxValue;

    public (PlayerRow Row, PlayerSummary Player) this[int index] => entries[index];

    /// <summary>Replaces the rows, and scrolls to the top.</summary>
    public void Show(IEnumerable<PlayerSummary> players)
    {
        pool.DespawnAll();
        entries.Clear();
        foreach (var player in players)
            Add(player);
        Scroll.LineUp([.. entries.Select(entry => entry.Row.Owner)], topY, PlayerRow.PITCH);
        Scroll.JumpTo(0);
    }

    /// <summary>Fetches the pictures of the rows that are in view.</summary>
    public void UpdateProfile()
    {
        foreach (var (row, player) in entries)
        {
            if (row.Owner.Opacity > 0 && pictures.loadingQueue < DownloadLimit)
                pictures.Fetch(player);
        }
    }

    private void Add(PlayerSummary player)
    {
        var row = pool.Spawn(TEMPLATE, Scroll.Anchor).Require<PlayerRow>();
        entries.Add((row, player));
        row.Owner.Name = $"{entries.Count}";
        row.Caption.Show(player.Name, player.Level);
        pictures.Assign(row.Profile, player);
    }
}

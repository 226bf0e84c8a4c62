using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The list of the last games, newest first.</summary>
public sealed partial class HistoryManager : Component, IScrollingPanel
{
    private const string CLIP_IN = "History_In", CLIP_OUT = "History_Out", ROW_TEMPLATE = "History";

    private readonly ObjectPool pool = new();

    private HistoryManager() => pool.Register(ROW_TEMPLATE, HistoryRow.Build);

    public required SceneObject history_Obj { private get; init; }
    public required ClipPlayer history_Anim { private get; init; }
    public required ScrollList ShownList { get; init; }

    /// <summary>Stands in the list's place until a game has been played.</summary>
    public required SceneObject empty_Obj { private get; init; }

    public void Initialization()
    {
        history_Obj.IsActive = true;
        PopulateList();
        history_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => history_Anim.IsPlaying;

    public void UpdateInformation()
    {
        ShownList.Step();
        FadeRows();
    }

    public void Transition() => history_Anim.Play(CLIP_OUT);

    public void Close()
    {
        pool.DespawnAll();
        history_Obj.IsActive = false;
    }

    protected override void OnStart() => SceneResolution(Transform, false);

    /// <summary>A record with no date or no outcome is left out.</summary>
    private static List<GameHistory> GamesToShow()
    {
        SortHistory();
        return [.. historyData
            .Where(record => record.GetValueOrDefault(nameof(GameHistory.DidWin)) != null)
            .Select(GameHistory.From)
            .Where(game => game.Date != 0)];
    }

    private void PopulateList()
    {
        var games = GamesToShow();
        foreach (var (index, game) in games.Index())
        {
            var row = pool.Spawn(ROW_TEMPLATE, ShownList.Anchor).MoveTo(0, FIRST_ROW_Y - index * ROW_PITCH);
            row.Name = $"{index + 1}";
            row.Require<HistoryRow>().Show(game);
        }
        empty_Obj.IsActive = games.Count == 0;
        ShownList.Range = (0, ((games.Count - 1) * ROW_PITCH - 2 * FIRST_ROW_Y) / Owner.PixelsPerUnit);
        ShownList.JumpTo(0);
        FadeRows();
    }

    private void FadeRows() => ShownList.FadeEdges(FIRST_ROW_Y / Owner.PixelsPerUnit, FADED_Y / Owner.PixelsPerUnit);
}

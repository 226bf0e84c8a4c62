/*
 * Shows the finished games in a scrolling list that is filled anew at each opening. Initialization
 * switches the screen on and calls PopulateList, which takes the usable records from GamesToShow
 * and turns each into a pooled row through SpawnRow. Close returns the rows to the pool, so each
 * Initialization should be paired with a Close.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The list of the last games, newest first.</summary>
public sealed partial class HistoryManager : Component, IScrollingPanel
{
    private const string CLIP_IN = "History_In", CLIP_OUT = "History_Out", ROW_TEMPLATE = "History";

    private readonly ObjectPool pool = new();

    /// <summary>
    /// The template has to be registered before SpawnRow first asks for it.
    /// </summary>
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

    public void UpdateInformation() => ShownList.Motion();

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
        // Sorting comes before historyData is read; the filters below keep its order.
        SortHistory();
        // The outcome is tested on the raw record, before From converts it, and the date
        // afterwards, where 0 counts as none.
        return [.. historyData
            .Where(record => record.GetValueOrDefault(nameof(GameHistory.DidWin)) != null)
            .Select(GameHistory.From)
            .Where(game => game.Date != 0)];
    }

    private void PopulateList()
    {
        // Collected into an array so that each row is spawned once, although the rows are both
        // counted and lined up.
        SceneObject[] rows = [.. GamesToShow().Select(SpawnRow)];
        // Records that were all filtered out also count as an empty history.
        empty_Obj.IsActive = rows.Length == 0;
        ShownList.LineUp(rows, FIRST_ROW_Y, ROW_PITCH);
        // The list object outlives a closing, so it is sent back to the start.
        ShownList.JumpTo(0);
    }

    private SceneObject SpawnRow(GameHistory game, int index)
    {
        var row = pool.Spawn(ROW_TEMPLATE, ShownList.Anchor);
        row.Name = $"{index + 1}";
        row.Require<HistoryRow>().Show(game);
        return row;
    }
}

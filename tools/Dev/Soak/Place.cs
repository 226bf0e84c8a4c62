/*
 * Names a lobby screen by scene and page, so that screens can be listed, compared and entered. The
 * game keeps the page of each paged scene in a static variable of its own: Current reads the one
 * that belongs to the scene, and Enter sets it through TurnTo before the scene changes. As a
 * record struct it compares by value, so Current can be matched against the entries of All.
 */
using Dunmarrow.Game;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Dev;

/// <summary>A screen of the lobby, with its page if it has pages.</summary>
internal readonly record struct Place(CurrentScene Scene, Page? Page = null)
{
    public static IReadOnlyList<Place> All { get; } =
    [
        new(CurrentScene.Menu), new(CurrentScene.Level), new(CurrentScene.Chest), new(CurrentScene.SignIn),
        new(CurrentScene.Friend), new(CurrentScene.Leaderboard), new(CurrentScene.History), new(CurrentScene.Setting),
        new(CurrentScene.Rename), new(CurrentScene.Personal), new(CurrentScene.WIP),
        .. PagesOf(
            CurrentScene.Purchase,
            Game.Page.MainPurchase, Game.Page.Coin, Game.Page.Diamond, Game.Page.Other, Game.Page.AvatarFrame),
        .. PagesOf(CurrentScene.Quest, Game.Page.MainQuest, Game.Page.Daily, Game.Page.Achievement),
        .. PagesOf(CurrentScene.Daily, Game.Page.MainDaily, Game.Page.All, Game.Page.Coin, Game.Page.Diamond),
        .. PagesOf(CurrentScene.Titles, Game.Page.MainUpgrade, Game.Page.Titles, Game.Page.CoinUpgrade),
    ];

    /// <summary>
    /// A scene without pages gets null, as in All; a page left over from another scene would make
    /// equal places differ.
    /// </summary>
    public static Place Current => new(currentScene, currentScene switch
    {
        CurrentScene.Purchase => currentPurchasePage,
        CurrentScene.Quest => currentPage,
        CurrentScene.Daily => currentDailyPage,
        CurrentScene.Titles => currentUpgradePage,
        _ => null,
    });

    /// <summary>The running table, if there is one.</summary>
    public static GamePlay? Table => root_Obj?.Get<GamePlay>();

    /// <summary>Sets off for this place, whether or not a button leads there.</summary>
    public void Enter()
    {
        // The page is set first, so that it is already in place when the transition starts.
        if (Page is { } page)
            TurnTo(page);
        SceneTransition(currentScene, Scene);
    }

    public override string ToString() => Page == null ? $"{Scene}" : $"{Scene}.{Page}";

    private static IEnumerable<Place> PagesOf(CurrentScene scene, params Page[] pages) =>
        pages.Select(page => new Place(scene, page));

    /// <summary>
    /// The last arm stands for Titles, the one other paged scene in All. A new paged scene needs an
    /// arm both here and in Current, or entering it would turn the upgrade page instead.
    /// </summary>
    private void TurnTo(Page page) => _ = Scene switch
    {
        CurrentScene.Purchase => currentPurchasePage = page,
        CurrentScene.Quest => currentPage = page,
        CurrentScene.Daily => currentDailyPage = page,
        _ => currentUpgradePage = page,
    };
}

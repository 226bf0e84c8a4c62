using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The guide: a hub, the rules of the game, and the ways to earn coins and gems.</summary>
public sealed partial class DailyManager : Component, IScrollingPanel
{
    private Page page = Page.MainDaily;

    public required ClipPlayer daily_Anim { private get; init; }
    public required IReadOnlyDictionary<Page, GuidePage> pages { private get; init; }

    /// <summary>Stands in the top bar for the menu's own icon while a sub-page shows.</summary>
    public required PageIcon iconSprite { private get; init; }

    /// <summary>The rules were opened by the tutorial question, so their exit leads on to the table.</summary>
    public bool enteredFromLevel { get; set; }

    public ScrollList? ShownList => pages[page].List;

    public void Initialization() => ChangePage(pages.ContainsKey(currentDailyPage) ? currentDailyPage : Page.MainDaily);

    public bool IsPlaying() => daily_Anim.IsPlaying;

    public void UpdateInformation() => pages[page].Step();

    public void Transition()
    {
        daily_Anim.Play(pages[page].ExitClip);
        enteredFromLevel = false;
        iconSprite.Hide();
    }

    public void Close()
    {
        pages[page].Root.IsActive = false;
        page = Page.MainDaily;
    }

    protected override void OnStart() => SceneResolution(Transform, true);

    private void ChangePage(Page currentPage)
    {
        page = currentPage;
        pages[page].Open();
        iconSprite.Show(page == Page.MainDaily ? null : $"Guide_Icon_{page}");
        daily_Anim.Play(pages[page].EntryClip);
    }
}

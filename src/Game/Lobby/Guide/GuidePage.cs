namespace Dunmarrow.Game;

/// <summary>One page of the guide, under its heading.</summary>
public abstract class GuidePage
{
    public const string HUB_BUTTON = "btn_menu_Daily";

    /// <summary>The area under the heading.</summary>
    protected const float CONTENT_Y = -76, CONTENT_HEIGHT = 524;

    private const float BACK_X = -580;

    protected GuidePage(SceneObject parent, Page page, Func<string> title)
    {
        Root = parent.AddChild($"{page}");
        Root.AddTitle(title, 0, LobbyScene.TITLE_Y);
        if (page != Page.MainDaily)
            Root.AddIconButton(HUB_BUTTON, "btn_back", BACK_X, LobbyScene.TITLE_Y);
    }

    public SceneObject Root { get; }
    public string EntryClip => Root.Name + "_In";
    public string ExitClip => Root.Name + "_Out";
    public virtual ScrollList? List => null;

    /// <summary>Shows the page from its start.</summary>
    public virtual void Open()
    {
        Root.IsActive = true;
        List?.JumpTo(0);
    }

    public virtual void Step() => List?.Step();
}

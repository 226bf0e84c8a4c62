using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One page of the guide, under its heading.</summary>
public abstract class GuidePage
{
    public const string HUB_BUTTON = "btn_menu_Daily";

    /// <summary>The area under the heading.</summary>
    protected const float CONTENT_Y = -76, CONTENT_HEIGHT = 524;

    protected GuidePage(SceneObject parent, Page page, Func<string> title)
    {
        Root = parent.AddChild($"{page}");
        Root.AddTitle(title, 0, LobbyScene.TITLE_Y);
        if (page != Page.MainDaily)
            Root.AddBackButton(HUB_BUTTON);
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

    public virtual void Step() => List?.Motion();

    /// <summary>The measures of the guide's cards.</summary>
    protected static Doorway CardsOf(float width)
    {
        const float Margin = 26;
        float inner = width - 2 * Margin;
        return new Doorway(width, 508)
        {
            PictureY = 122,
            Heading = (Theme.Heading.Sized(28).Fit(inner), -30),
            MainHeading = Theme.Title.Sized(28).Fit(inner),
            Lines = (Theme.Caption.Sized(19).Wrap(inner), -106),
            Button = (-200, inner, 58),
        };
    }

    /// <summary>A card's key names both its picture and its texts.</summary>
    protected static DoorSign SignOf(string key, string captionKey, bool isMain) =>
        new("Guide_" + key, DAILY, key) { Caption = () => Text(DAILY, captionKey), IsMain = isMain };
}

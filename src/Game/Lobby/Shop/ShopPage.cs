using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One page of the shop: a heading, a line under it, and cards that can be dragged sideways.</summary>
public abstract class ShopPage
{
    protected const float SUBTITLE_Y = 180;

    private const float LIST_Y = -94, LIST_HEIGHT = 510, FADE_FROM = 520, FADE_TO = 860;

    /// <summary>The page's texts are the "Shop" entry of its name.</summary>
    protected ShopPage(SceneObject screen, Page page)
    {
        Root = screen.AddChild($"{page}");
        Root.AddTitle(() => NameOf($"{page}"), 0, LobbyScene.TITLE_Y);
        Subtitle = Root.AddLabel("Subtitle", () => Text(SHOP, $"{page}", "Hint_"), Theme.Caption.Sized(18), 0, SUBTITLE_Y);
        List = Root.AddCardStrip(LIST_Y, LIST_HEIGHT, (FADE_FROM, FADE_TO));
    }

    public SceneObject Root { get; }
    public ScrollList List { get; }

    protected Label Subtitle { get; }

    /// <summary>The name of a page or of something on sale, in the game's language.</summary>
    public static string NameOf(string key) => Text(SHOP, key, "Name_");

    public static string ContentOf(string key) => Text(SHOP, key, "Content_");

    public virtual void Open()
    {
        Refresh();
        List.JumpTo(0);
    }

    public virtual void Step() => List.Motion();

    /// <summary>Writes what depends on the player's record, as the page opens.</summary>
    protected virtual void Refresh() { }
}

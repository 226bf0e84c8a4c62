namespace Dunmarrow.Game;

/// <summary>A sub-page's icon, which takes the place of the emblem in the top bar.</summary>
public sealed class PageIcon
{
    private readonly Sprite sprite;

    public PageIcon(SceneObject parent)
    {
        sprite = parent.AddSprite("Icon", null, 0, MenuManager.BAR_Y);
        sprite.Owner.Elevation = LobbyScene.TOP_BAR_ELEVATION + 1;
        sprite.Owner.IsActive = false;
    }

    /// <summary>With no picture, the emblem returns.</summary>
    public void Show(string? picture)
    {
        sprite.Owner.IsActive = picture != null;
        GameManager.menu_Manager.icon_Obj.IsActive = picture == null;
        if (picture != null)
            sprite.Show(picture);
    }

    public void Hide() => Show(null);
}

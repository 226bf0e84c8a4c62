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

    public void Show(string picture)
    {
        sprite.Show(picture);
        Swap(isShown: true);
    }

    public void Hide() => Swap(isShown: false);

    private void Swap(bool isShown)
    {
        sprite.Owner.IsActive = isShown;
        GameManager.menu_Manager.icon_Obj.IsActive = !isShown;
    }
}

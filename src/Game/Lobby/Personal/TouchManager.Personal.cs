namespace Dunmarrow.Game;

// The personal page's button. Its way to the avatar frames is wired by the shop.
public sealed partial class TouchManager
{
    internal void WirePersonal() => On("btn_menuPersonal_Personal", () => Toggle(CurrentScene.Personal));
}

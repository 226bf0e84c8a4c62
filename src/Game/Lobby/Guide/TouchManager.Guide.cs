namespace Dunmarrow.Game;

// The guide's buttons. Those on its cards are wired by the screens that they lead to.
public sealed partial class TouchManager
{
    internal void WireGuide()
    {
        On(GuidePage.HUB_BUTTON, () => OpenGuide(Page.MainDaily));
        foreach (var page in GuideHub.SubPages)
            On(GuideHub.ButtonOf(page), () => OpenGuide(page));
    }
}

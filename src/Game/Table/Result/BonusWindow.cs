using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>The host's offer of gems, which slides in from the top while the result page is open.</summary>
internal sealed class BonusWindow
{
    private static readonly Vector2 size = new(620, 76);
    private static readonly Vector3 place = new(0, 316, 0);

    private readonly SceneObject bonusWindowObj;
    private readonly Label bonusMessageTextObj;

    public BonusWindow(SceneObject controls, Camera camera)
    {
        bonusWindowObj = controls.AddWindow("BonusWindow", place.AsVector2(), size);
        bonusWindowTouch = bonusWindowObj.Add(new GTouch { useCamera = camera, touchSize = size + new Vector2(20) });
        bonusWindowObj.AddSprite("Gem", "icon_gem", -274, 0);
        bonusMessageTextObj = bonusWindowObj.AddLabel("Message", "", Theme.Body.Sized(18).Left().Wrap(370, 60), -244, 1);
        btnBonusAccept = bonusWindowObj.AddButton("btn_Bonus", ButtonKind.Go, 220, 0, 150, 48).AsItem();
    }

    public GTouch bonusWindowTouch { get; }
    public Clickable btnBonusAccept { get; }

    private Vector3 OffScreen => place + bonusWindowTouch.touchSize.Y * Vector3.UnitY;

    public void SetMessage(string message, string caption)
    {
        bonusMessageTextObj.Text = message;
        btnBonusAccept.Owner.Caption().Text = caption;
    }

    public void Enter()
    {
        ActionRunner.StopAllActions(bonusWindowObj);
        bonusWindowObj.IsActive = true;
        bonusWindowObj.Transform.LocalPosition = OffScreen;
        bonusWindowObj.Run(EaseBackOut.Create(SlideTo(bonusWindowObj, WINDOW_TIME, place)));
    }

    public void Exit()
    {
        if (bonusWindowObj.IsActive)
            bonusWindowObj.Run(EaseBackIn.Create(SlideTo(bonusWindowObj, WINDOW_TIME, OffScreen)), Hide(bonusWindowObj));
    }
}

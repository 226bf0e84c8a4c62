namespace Dunmarrow.Kit;

/// <summary>
/// The base of a character that plays named actions, whose hit colliders are open only inside the windows that
/// <see cref="GDataBase"/> gives. A game derives from it and overrides the hooks.
/// </summary>
public partial class GSprite : Component
{
    private static bool isSpritePause;

    /// <summary>The sprite's key in the data base.</summary>
    public string spriteName = "";

    /// <summary>What a <see cref="GSpriteDetector"/> looks for.</summary>
    public string detectTag = "";

    private int classType;
    private SpriteOperator? spriteOperator;

    static GSprite() => Runtime.Stopped += ResumeSprite;

    /// <summary>A controller, run first in each of its sprite's updates.</summary>
    public interface SpriteOperator
    {
        void operate(GSprite sprite);
    }

    /// <summary>Stops every sprite's updates and forces. Hits are still reported.</summary>
    public static void PauseSprite() => isSpritePause = true;

    public static void ResumeSprite() => isSpritePause = false;

    public Transform trans() => Transform;

    public void setOperator(SpriteOperator? spriteOperator) => this.spriteOperator = spriteOperator;

    public SpriteOperator? getOperator() => spriteOperator;

    /// <summary>A free tag for the game's own use.</summary>
    public void setClassType(int classType) => this.classType = classType;

    public int getClassType() => classType;

    protected virtual void onSpriteAwake() { }

    protected virtual void onSpriteStart() { }

    protected virtual void onSpriteUpdate() { }

    protected sealed override void OnCreate() => onSpriteAwake();

    protected sealed override void OnStart()
    {
        FindColliders();
        onSpriteStart();
    }

    protected sealed override void OnUpdate()
    {
        if (isSpritePause)
            return;
        spriteOperator?.operate(this);
        UpdateAction();
        UpdateMoveTo();
        onSpriteUpdate();
    }

    protected sealed override void OnFixedStep()
    {
        if (!isSpritePause)
            ApplyForces();
    }
}

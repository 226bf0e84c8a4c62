namespace Dunmarrow.Actions;

/// <summary>Colours the graphics that an object had when this action was made.</summary>
public sealed class UiSetColor(SceneObject? obj, Color graphicColor, bool isRecursively) : InstantAction
{
    private readonly Renderer?[] allGraphicTargets = UiGraphics.Collect(obj, isRecursively);

    public static UiSetColor Create(SceneObject? obj, Color color, bool recursively) => new(obj, color, recursively);

    public static UiSetColor Create(Renderer graphic, Color color, bool recursively) => new(graphic.Owner, color, recursively);

    public override void update(float time) => UiGraphics.SetColor(allGraphicTargets, graphicColor);
}

/// <summary>Sets the alpha of the graphics that an object had when this action was made.</summary>
public sealed class UiSetAlpha(SceneObject? obj, float graphicAlpha, bool isRecursively) : InstantAction
{
    private readonly Renderer?[] allGraphicTargets = UiGraphics.Collect(obj, isRecursively);

    public static UiSetAlpha Create(SceneObject? obj, float alpha, bool recursively) => new(obj, alpha, recursively);

    public static UiSetAlpha Create(Renderer graphic, float alpha, bool recursively) => new(graphic.Owner, alpha, recursively);

    public override void update(float time) => UiGraphics.SetAlpha(allGraphicTargets, graphicAlpha);
}

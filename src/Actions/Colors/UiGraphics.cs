namespace Dunmarrow.Actions;

/// <summary>Sets the colour or the alpha of sprites, labels and other renderers. Missing and dead ones are skipped.</summary>
public static class UiGraphics
{
    public static void SetColor(Renderer? graphic, Color color, bool recursively) => SetColor(graphic?.Owner, color, recursively);

    public static void SetColor(SceneObject? obj, Color color, bool recursively) => SetColor(Collect(obj, recursively), color);

    public static void SetColor(Renderer?[] graphics, Color color)
    {
        foreach (var graphic in graphics)
        {
            if (graphic.Exists())
                graphic.Color = color;
        }
    }

    public static void SetAlpha(Renderer? graphic, float alpha, bool recursively) => SetAlpha(graphic?.Owner, alpha, recursively);

    public static void SetAlpha(SceneObject? obj, float alpha, bool recursively) => SetAlpha(Collect(obj, recursively), alpha);

    public static void SetAlpha(Renderer?[] graphics, float alpha)
    {
        foreach (var graphic in graphics)
        {
            if (graphic.Exists())
                graphic.Alpha = alpha;
        }
    }

    /// <summary>The object's own renderer, or all of its tree, inactive ones included.</summary>
    internal static Renderer?[] Collect(SceneObject? obj, bool recursively) =>
        recursively && obj != null ? [.. obj.GetAll<Renderer>()] : [obj?.Get<Renderer>()];
}

/*
 * Changes the text, colour and alpha of scene objects, either at once or through tweens that the
 * caller has to run. Setters that take one label or sprite do nothing when the object has none,
 * while SetText and SetObjAlpha reach everything under the object too. Text tweens go through
 * TweenOn, which names a private handler here and hands it the value and the text object at each
 * step; sprite tweens call a lambda directly.
 */
namespace Dunmarrow.Game;

// Texts, colours and transparency of scene objects. The tweens are returned unstarted.
public sealed partial class GameSystem
{
    /// <summary>Writes every label on and under the object.</summary>
    public static void SetText(SceneObject textObj, string text)
    {
        foreach (var label in textObj.GetAll<Label>())
            label.Text = text;
    }

    /// <summary>
    /// Reads a single label, though SetText may write several, and gives an empty string when there
    /// is none.
    /// </summary>
    public static string GetText(SceneObject textObj) => textObj.Get<Label>()?.Text ?? "";

    public static void SetTextAlpha(SceneObject textObj, float alpha) => textObj.Get<Label>()?.Alpha = alpha;

    public static void SetTextColor(SceneObject textObj, Color color) => textObj.Get<Label>()?.Color = color;

    public static void SetSpriteAlpha(SceneObject spriteObj, float alpha) => SetSpriteAlpha(spriteObj.Get<Sprite>(), alpha);

    public static void SetSpriteAlpha(Sprite? sprite, float alpha) => sprite?.Alpha = alpha;

    public static void SetSpriteColor(SceneObject spriteObj, Color color) => SetSpriteColor(spriteObj.Get<Sprite>(), color);

    public static void SetSpriteColor(Sprite? sprite, Color color) => sprite?.Color = color;

    /// <summary>Sets the alpha of every sprite and label on and under the object, hidden ones included.</summary>
    public static void SetObjAlpha(SceneObject obj, float alpha) => SetAlphas(SpritesAndLabels(obj), alpha);

    public static ValueTween TweenTextAlpha(float duration, SceneObject textObj, float from, float to) =>
        TweenOn(textObj, nameof(onTweenTextAlphaUpdate), duration, from, to);

    public static ValueTween TweenText(float duration, SceneObject textObj, double from, double to) =>
        TweenOn(textObj, nameof(onTweenTextUpdate), duration, from, to);

    /// <summary>Fades the sprites and labels that are on and under the object now.</summary>
    public static ValueTween TweenSprite(float duration, SceneObject spriteObj, float from, float to)
    {
        // Collected once, when the tween is made: a child added later keeps its own alpha, and the
        // tree is not searched again at each step.
        var renderers = SpritesAndLabels(spriteObj);
        return Motion.Count(duration, value => SetAlphas(renderers, (float)value), from, to);
    }

    public static ValueTween TweenSprite(float duration, Sprite sprite, float from, float to) =>
        Motion.Count(duration, value => sprite.Alpha = (float)value, from, to);

    public static SceneObject Duplicate(SceneObject obj) => obj.Duplicate(obj.Parent);

    /// <summary>
    /// Reached by name from the tween, with the value in step[0] and the text object in step[1].
    /// The value is a boxed double, so it must be unboxed as double before it is narrowed; a direct
    /// cast to float would throw.
    /// </summary>
    private void onTweenTextAlphaUpdate(object[] step) => SetTextAlpha((SceneObject)step[1], (float)(double)step[0]);

    /// <summary>
    /// Writes the plain number only. The amount is not remembered for GetMoneyText, as it is with
    /// TweenMoneyText.
    /// </summary>
    private void onTweenTextUpdate(object[] step) => SetText((SceneObject)step[1], GameManager.PlainNumber((double)step[0]));

    /// <summary>
    /// Renderers of other kinds keep their alpha. The result is a fixed array, so a tween can hold
    /// on to it.
    /// </summary>
    private static Renderer[] SpritesAndLabels(SceneObject obj) => [.. obj.GetAll<Renderer>().Where(r => r is Sprite or Label)];

    private static void SetAlphas(Renderer[] renderers, float alpha)
    {
        foreach (var renderer in renderers)
            renderer.Alpha = alpha;
    }
}

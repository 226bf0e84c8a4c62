namespace Dunmarrow.Game;

// Placement by the design screen.
public sealed partial class GameManager
{
    private const float DESIGN_ASPECT = 1.7777778f;

    /// <summary>The screen's shape as a factor of 16:9.</summary>
    public static float ScreenShape => (float)Screen.Width / Screen.Height / DESIGN_ASPECT;

    /// <summary>
    /// Resets an object's scale and, with <paramref name="changePosition"/>, moves it to the same share of the real screen
    /// as it has of the design screen. The view's height is fixed, so only x can differ.
    /// </summary>
    public static void SceneResolution(Transform tempTransform, bool changePosition)
    {
        if (changePosition)
            tempTransform.Position *= new Vector3(ScreenShape, 1, 1);
        tempTransform.LocalScale = Vector3.One;
    }

    public static void ResolutionCheck(Transform[] tempTransforms)
    {
        foreach (var transform in tempTransforms)
            SceneResolution(transform, true);
    }
}

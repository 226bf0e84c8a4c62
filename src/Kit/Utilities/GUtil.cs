namespace Dunmarrow.Kit;

/// <summary>Small helpers: layers, dice, curves and shuffling.</summary>
public static class GUtil
{
    private const float CERTAIN = 100;

    public static void SetLayer(SceneObject? obj, int layer, bool withChildren)
    {
        if (!obj.Exists())
            return;
        foreach (var node in withChildren ? obj.Tree() : [obj])
            node.Layer = layer;
    }

    /// <summary>True with a probability given in percent.</summary>
    public static bool Dice100(float probability) =>
        probability > 0 && (probability >= CERTAIN || Dice.Range(0, CERTAIN) < probability);

    /// <summary>An index drawn in proportion to its weight; -1 when there is none to draw.</summary>
    public static int DiceWeight(params float[]? args)
    {
        if (args is null or [])
            return -1;
        // Summed in single precision like the walk below, so that the last interval ends exactly at the total.
        float draw = Dice.Range(0, args.Aggregate((sum, weight) => sum + weight));
        float start = 0;
        for (int i = 0; i < args.Length; start += args[i++])
        {
            if (draw >= start && draw <= start + args[i])
                return i;
        }
        return -1;
    }

    /// <summary>One of the objects, drawn by weight or else evenly. Throws when the draw names no object.</summary>
    public static T? DiceObject<T>(T[]? args, float[]? weights = null) =>
        args == null ? default : args[DiceWeight(weights ?? [.. Enumerable.Repeat(1f, args.Length)])];

    public static Vector2 Bezier(Vector2 from, Vector2 to, Vector2 curve, float t) =>
        Bezier(from.AsVector3(), to.AsVector3(), curve.AsVector3(), t).AsVector2();

    /// <summary>A point of the quadratic curve; a <paramref name="t"/> outside 0 to 1 continues it.</summary>
    public static Vector3 Bezier(Vector3 from, Vector3 to, Vector3 curve, float t) =>
        Vector3.Lerp(Vector3.Lerp(from, curve, t), Vector3.Lerp(curve, to, t), t);

    public static Vector2 Bezier(Vector2 from, Vector2 to, Vector2 curve1, Vector2 curve2, float t) =>
        Bezier(from.AsVector3(), to.AsVector3(), curve1.AsVector3(), curve2.AsVector3(), t).AsVector2();

    /// <summary>A point of the cubic curve.</summary>
    public static Vector3 Bezier(Vector3 from, Vector3 to, Vector3 curve1, Vector3 curve2, float t) =>
        Vector3.Lerp(Bezier(from, curve2, curve1, t), Bezier(curve1, to, curve2, t), t);

    /// <summary>The smallest power of two that is at least half the value, rounded down; 0 for values below 2.</summary>
    public static int LastPowerOfTwo(int value) => value < 2 ? 0 : (int)BitOperations.RoundUpToPowerOf2((uint)(value >> 1));

    /// <summary>Shuffles in place; every order is equally likely.</summary>
    public static void Shuffle<T>(T[]? array)
    {
        if (array != null)
            Dice.Source.Shuffle(array);
    }
}

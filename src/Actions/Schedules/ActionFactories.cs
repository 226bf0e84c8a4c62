/*
 * Turns the records of a schedule into runnable actions. Build picks a factory by the record's
 * class name, while the helpers read arguments from the slot arrays or call Build again for
 * children, so a tree is built from its leaves up. A helper that misses something essential
 * throws, which fails the whole tree; ActionScheduler.Create catches that and logs it. Slot
 * getters cut or pad the stored array to the length asked for, so reading alters the record, and
 * all reads of one slot kind for one class must ask for the same length.
 */
using Record = Dunmarrow.Actions.ActionScheduler.Action;

namespace Dunmarrow.Actions;

/// <summary>The classes that a schedule may name, and which slots of a record each one reads.</summary>
internal static class ActionFactories
{
    /// <summary>Throws <see cref="InvalidDataException"/> for a record that describes no action.</summary>
    public static SceneAction Build(Record? r) => r?.classType switch
    {
        nameof(Sequence) => Sequence.Create(Children(r)),
        nameof(ParallelGroup) => ParallelGroup.Create(Children(r)) ?? throw Bad(r, "has no child"),
        nameof(Repeat) => Repeat.Create(Child<FiniteAction>(r), r.getInt(1)[0]),
        nameof(RepeatForever) => RepeatForever.Create(Inner(r)),
        nameof(Delay) => Delay.Create(r.duration),

        nameof(EaseIn) => EaseIn.Create(Inner(r), r.duration),
        nameof(EaseOut) => EaseOut.Create(Inner(r), r.duration),
        nameof(EaseInOut) => EaseInOut.Create(Inner(r), r.duration),
        nameof(EaseElasticIn) => EaseElasticIn.Create(Inner(r), Period(r)),
        nameof(EaseElasticOut) => EaseElasticOut.Create(Inner(r), Period(r)),
        nameof(EaseElasticInOut) => EaseElasticInOut.Create(Inner(r), r.duration),
        nameof(EaseExponentialIn) => EaseExponentialIn.Create(Inner(r)),
        nameof(EaseExponentialOut) => EaseExponentialOut.Create(Inner(r)),
        nameof(EaseExponentialInOut) => EaseExponentialInOut.Create(Inner(r)),
        nameof(EaseSineIn) => EaseSineIn.Create(Inner(r)),
        nameof(EaseSineOut) => EaseSineOut.Create(Inner(r)),
        nameof(EaseSineInOut) => EaseSineInOut.Create(Inner(r)),
        nameof(EaseBounceIn) => EaseBounceIn.Create(Inner(r)),
        nameof(EaseBounceOut) => EaseBounceOut.Create(Inner(r)),
        nameof(EaseBounceInOut) => EaseBounceInOut.Create(Inner(r)),
        nameof(EaseBackIn) => EaseBackIn.Create(Inner(r)),
        nameof(EaseBackOut) => EaseBackOut.Create(Inner(r)),
        nameof(EaseBackInOut) => EaseBackInOut.Create(Inner(r)),

        nameof(CallAction) => CallAction.Create(r.target, r.getString(3)[0] ?? "", Argument(r)),
        nameof(SetActive) => SetActive.Create(r.target, Flag(r)),
        nameof(DestroyObject) => DestroyObject.Create(r.target, Flag(r)),
        nameof(SetPosition) => SetPosition.Create(r.target, Vector(r), r.coord),
        nameof(SetRotation) => SetRotation.Create(r.target, Vector(r), r.coord),
        nameof(SetScale) => SetScale.Create(r.target, Vector(r)),

        nameof(MoveBy) => MoveBy.Create(r.target, r.duration, Vector(r), r.coord),
        nameof(MoveTo) => MoveTo.Create(r.target, r.duration, Option(r) ? ModelPosition(r) : Vector(r), r.coord),
        nameof(RotateBy) => RotateBy.Create(r.target, r.duration, Vector(r), r.coord),
        nameof(RotateTo) => RotateTo.Create(r.target, r.duration, Option(r) ? ModelAngles(r) : Vector(r), r.coord),
        nameof(ScaleBy) => ScaleBy.Create(r.target, r.duration, Vector(r)),
        nameof(ScaleTo) => ScaleTo.Create(r.target, r.duration, Option(r) ? ModelScale(r) : Vector(r)),
        nameof(JumpBy) => JumpBy.Create(r.target, r.duration, Vector(r), r.getFloat(1)[0], r.getInt(2)[0], r.coord),
        nameof(JumpTo) => JumpTo.Create(r.target, r.duration, Landing(r), r.getFloat(1)[0], r.getInt(2)[0], r.coord),
        nameof(BezierBy) => new BezierBy(r.target, r.duration, Curve(r, endsAtModel: false), r.coord, isLerp: Flag(r)),
        nameof(BezierTo) => new BezierTo(r.target, r.duration, Curve(r, endsAtModel: Option(r)), r.coord, isLerp: Flag(r)),
        nameof(ValueTween) =>
            ValueTween.Create(r.duration, r.target, r.getString(1)[0] ?? "", r.getFloat(2)[0], r.getFloat(2)[1]),

        nameof(UiSetColor) => UiSetColor.Create(Painted(r), r.getColor(1)[0], Flag(r)),
        nameof(UiSetAlpha) => UiSetAlpha.Create(Painted(r), r.getFloat(1)[0], Flag(r)),
        nameof(UiColorTo) => new UiColorTo(r.duration, Painted(r), !Option(r), r.getColor(2)[0], r.getColor(2)[1], Flag(r)),
        nameof(UiAlphaTo) => UiAlphaTo.Create(r.duration, Painted(r), StartAlpha(r), r.getFloat(2)[1], Flag(r)),

        _ => throw Bad(r, "is not an action that a schedule can hold"),
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it in a throw
    /// expression. A null record gives an empty name in the message.
    /// </summary>
    private static InvalidDataException Bad(Record? record, string fault) => new($"\"{record?.classType}\" {fault}.");

    /// <summary>
    /// Builds the child and then tests its type, so a fault deeper in the tree is reported for the
    /// deeper record, and a wrong type for this one. An ease around a CallAction is refused here,
    /// for instance, because that is a FiniteAction but no IntervalAction.
    /// </summary>
    private static T Child<T>(Record record, int index = 0) where T : SceneAction =>
        record.children?.ElementAtOrDefault(index) is { } child && Build(child) is T built
            ? built
            : throw Bad(record, $"needs a child that is a {typeof(T).Name}");

    /// <summary>
    /// Keeps the order of the list. A null or empty list is an error, so a composite is not created
    /// from an empty array.
    /// </summary>
    private static FiniteAction[] Children(Record record) => record.children is [_, ..]
        ? [.. record.children.Select((_, index) => Child<FiniteAction>(record, index))]
        : throw Bad(record, "has no child");

    private static IntervalAction Inner(Record record) => Child<IntervalAction>(record);

    /// <summary>
    /// Refuses 0, which is also what a record holds when no duration was set.
    /// </summary>
    private static float Period(Record record) => record.duration != 0 ? record.duration : throw Bad(record, "needs a period");

    /// <summary>
    /// A record without a vector yields Vector3.Zero, the getter's filler, and no error.
    /// </summary>
    private static Vector3 Vector(Record record) => record.getVector3(1)[0];

    /// <summary>
    /// Means what the class makes of it, such as the value of SetActive or the lerp form of a
    /// curve; false when unset.
    /// </summary>
    private static bool Flag(Record record) => record.getBool(1)[0];

    /// <summary>Chooses a class's second form: the pose of a model object, or a given start value.</summary>
    private static bool Option(Record record) => record.getInt(1)[0] != 0;

    /// <summary>The object whose pose a tween heads for.</summary>
    private static Transform? Model(Record record) =>
        record.getSceneObject(1)[0] is { IsAlive: true } model ? model.Transform : null;

    /// <summary>
    /// Read in the record's own space, as the tween works in that space too. The position is copied
    /// while building, so later moves of the model do not change the goal. Without a living model
    /// the result is zero.
    /// </summary>
    private static Vector3 ModelPosition(Record record) => Model(record)?.PositionIn(record.coord) ?? Vector3.Zero;

    private static Vector3 ModelAngles(Record record) => Model(record)?.EulerIn(record.coord) ?? Vector3.Zero;

    /// <summary>
    /// Falls back to a scale of one, not zero, when there is no living model.
    /// </summary>
    private static Vector3 ModelScale(Record record) => Model(record)?.LocalScale ?? Vector3.One;

    /// <summary>
    /// Uses the second integer as its switch because the first holds the number of hops: integers
    /// of 3 and 1 mean three hops that end at the model. Calling Option here would shrink the array
    /// to one element and lose the switch.
    /// </summary>
    private static Vector3 Landing(Record record) => record.getInt(2)[1] != 0 ? ModelPosition(record) : Vector(record);

    private static BezierPoints Curve(Record record, bool endsAtModel)
    {
        var points = record.getVector3(3);
        // Only the end can come from the model; both control points are taken from the record, in
        // slots 1 and 2.
        return new BezierPoints(endsAtModel ? ModelPosition(record) : points[0], points[1], points[2]);
    }

    /// <summary>
    /// Reads the object slot, not the record's target, and fails at build time if it holds null or
    /// anything but a scene object.
    /// </summary>
    private static SceneObject Painted(Record record) =>
        record.getObject(1)[0] as SceneObject ?? throw Bad(record, "needs a scene object");

    /// <summary>
    /// Asks for two floats although it reads the first, since the second is the final alpha that
    /// Build reads next.
    /// </summary>
    private static float StartAlpha(Record record) => Option(record) ? record.getFloat(2)[0] : UiAlphaTo.CURRENT_ALPHA;

    /// <summary>
    /// The second string names the type of the argument by its short .NET name, and so picks the
    /// slot: "Single" with a first float of 2.5 passes 2.5. Records store integers as int and
    /// fractions as float, so "Int64" and "Double" also arrive as those boxed types. Any other
    /// name, or none, passes the first object, which may be null.
    /// </summary>
    private static object? Argument(Record record) => record.getString(3)[1] switch
    {
        nameof(Int32) or nameof(Int64) => record.getInt(1)[0],
        nameof(Single) or nameof(Double) => record.getFloat(1)[0],
        nameof(String) => record.getString(3)[2],
        nameof(Boolean) => Flag(record),
        nameof(Vector3) => Vector(record),
        _ => record.getObject(1)[0],
    };
}

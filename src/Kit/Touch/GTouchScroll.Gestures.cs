namespace Dunmarrow.Kit;

// Each finger's drag, and its slide after it lifts. A query without an id speaks of the finger that drives the scroll.
public sealed partial class GTouchScroll
{
    private const int POOLED_GESTURES = 10;
    private const float NEGLIGIBLE_SQUARED_LENGTH = 9.9999994e-11f;

    private readonly List<GesturePoint> gestureList = [];
    private readonly GesturePoint[] gesturePool = [.. Enumerable.Range(0, POOLED_GESTURES).Select(_ => new GesturePoint())];
    private int defaultIDCatch = NO_FINGER;
    private bool overDragMinimum;

    /// <summary>A touch counts only once it has moved this many centimetres in one frame.</summary>
    public float scrollMinCM { get; set; }

    /// <summary>The share of its speed that a slide loses in a sixtieth of a second.</summary>
    public float scrollFriction { get; set; } = 0.05f;

    /// <summary>A slide starts at the last frame's drag times this.</summary>
    public float scrollSlideSpeed { get; set; } = 1;

    public Vector3 getDraggedRange(bool local) => getDraggedRange(defaultIDCatch, local);

    /// <summary>This frame's drag, in world units or the area's own.</summary>
    public Vector3 getDraggedRange(int id, bool local) =>
        GestureOf(id) is { isDragging: true } ? getMovedRange(id, local) : Vector3.Zero;

    public Vector3 getSlideRange(bool local) => getSlideRange(defaultIDCatch, local);

    public Vector3 getSlideRange(int id, bool local) =>
        GestureOf(id) is { isDragging: false } ? getMovedRange(id, local) : Vector3.Zero;

    public Vector3 getMovedRange(bool local) => getMovedRange(defaultIDCatch, local);

    public Vector3 getMovedRange(int id, bool local) => InUnits(GestureOf(id)?.distance ?? Vector3.Zero, local);

    public Vector3 getDraggedRangeSincePressed(bool local) => getDraggedRangeSincePressed(defaultIDCatch, local);

    public Vector3 getDraggedRangeSincePressed(int id, bool local) =>
        GestureOf(id) is { isDragging: true } gesture ? InUnits(gesture.oldPoint - gesture.pressedStamp, local) : Vector3.Zero;

    public Vector3 getDraggedRangeSincePressedInCM() => getDraggedRangeSincePressedInCM(defaultIDCatch);

    public Vector3 getDraggedRangeSincePressedInCM(int id) => getDraggedRangeSincePressed(id, local: false) * WorldPixelToCM(1);

    /// <summary>Divides a world displacement by the area's scale; an axis of scale 0 gives 0.</summary>
    public Vector3 worldToLocal(Vector3 world)
    {
        var scale = Transform.Scale;
        return Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, world / scale);
    }

    public void stopSlide() => gestureList.Find(gesture => !gesture.isDragging)?.distance = Vector3.Zero;

    public void stopSlide(int id)
    {
        if (GestureOf(id) is { isDragging: false } gesture)
            gesture.distance = Vector3.Zero;
    }

    /// <summary>Forgets every finger's movement so far.</summary>
    public void clearMoved()
    {
        foreach (var gesture in gestureList)
            (gesture.pressedStamp, gesture.distance) = (gesture.oldPoint, Vector3.Zero);
    }

    private Vector3 InUnits(Vector3 world, bool local) => local ? worldToLocal(world) : world;

    private GesturePoint? GestureOf(int id)
    {
        foreach (var gesture in gestureList)
        {
            if (gesture.id == id)
                return gesture;
        }
        return null;
    }

    private GesturePoint getGesturePoint()
    {
        if (Array.Find(gesturePool, static gesture => !gesture.isUsing) is { } free)
            return free;
        Log.Warning("GTouchGesture.getGesturePoint(): gesture point > 10, this should not be happened!!");
        return new GesturePoint();
    }

    private void TrackGestures()
    {
        for (int i = 0; i < getPointerCount(); i++)
            Follow(getPointerID(i), getPointerInWorld(i));
        if (getPointerCount() == 0)
            overDragMinimum = false;
        for (int i = gestureList.Count - 1; i >= 0; i--)
        {
            if (PointerWithID(gestureList[i].id) == null)
                Slide(gestureList[i]);
        }
        // Two fingers zoom, and never scroll.
        if (getPointerCount() > 1)
            clearMoved();
    }

    private void Follow(int id, Vector3 point)
    {
        if (defaultIDCatch == NO_FINGER)
            defaultIDCatch = id;
        if (GestureOf(id) is not { } gesture)
        {
            gestureList.Add(gesture = getGesturePoint());
            (gesture.isUsing, gesture.id) = (true, id);
        }
        if (gesture.isDragging)
            gesture.distance = WithoutJitter(point - gesture.oldPoint);
        else
            (gesture.pressedStamp, gesture.distance) = (point, Vector3.Zero);
        (gesture.oldPoint, gesture.isDragging) = (point, true);
    }

    private Vector3 WithoutJitter(Vector3 drag)
    {
        for (int axis = 0; axis < 3 && !overDragMinimum; axis++)
        {
            overDragMinimum = WorldPixelToCM(Math.Abs(drag[axis])) >= scrollMinCM;
            if (!overDragMinimum)
                drag[axis] = 0;
        }
        return drag;
    }

    private void Slide(GesturePoint gesture)
    {
        if (gesture.isDragging)
            gesture.distance *= scrollSlideSpeed;
        (gesture.pressedStamp, gesture.isDragging) = (gesture.oldPoint, false);
        gesture.distance *= 1 - ShareOfPass(scrollFriction);
        if (gesture.distance.LengthSquared() >= NEGLIGIBLE_SQUARED_LENGTH)
            return;
        if (defaultIDCatch == gesture.id)
            defaultIDCatch = NO_FINGER;
        gesture.isUsing = false;
        gestureList.Remove(gesture);
    }

    /// <summary>One finger in world space, from its press until its slide has died out.</summary>
    private sealed class GesturePoint
    {
        public bool isUsing, isDragging;
        public int id;
        public Vector3 oldPoint, distance, pressedStamp;
    }
}

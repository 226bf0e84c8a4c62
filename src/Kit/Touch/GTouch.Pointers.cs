namespace Dunmarrow.Kit;

// The fingers that the area owns, by place in its list or by finger id. A missing one is at the screen's or world's origin.
public partial class GTouch
{
    public const int NO_FINGER = -1;

    public int getPointerCount() => pointerList.Count;

    public int getPointerID(int index) => PointerAt(index)?.id ?? NO_FINGER;

    public Vector2 getPointerInScreen(int index) => PointerAt(index)?.Position ?? Vector2.Zero;

    public Vector2 getPointerInScreenWithID(int id) => PointerWithID(id)?.Position ?? Vector2.Zero;

    public Vector3 getPointerInWorld(int index) => AtObjectDistance(PointerAt(index)?.Position);

    public Vector3 getOldPointerInWorld(int index) => AtObjectDistance(PointerAt(index)?.OldPosition);

    public Vector3 getPointerInWorldWithID(int id) => ByNearPlaneOffset(PointerWithID(id)?.Position);

    public Vector3 getOldPointerInWorldWithID(int id) => ByNearPlaneOffset(PointerWithID(id)?.OldPosition);

    public Vector3 getPointerInLocal(int index) => Transform.ToLocalPoint(getPointerInWorld(index));

    public Vector3 getOldPointerInLocal(int index) => Transform.ToLocalPoint(getOldPointerInWorld(index));

    public Vector3 getPointerInLocalWithID(int id) => Transform.ToLocalPoint(getPointerInWorldWithID(id));

    public Vector3 getOldPointerInLocalWithID(int id) => Transform.ToLocalPoint(getOldPointerInWorldWithID(id));

    protected Pointer? PointerWithID(int id) => Pointer.Find(pointerList, id);

    /// <summary>The world point under a screen point, in the plane through the object that faces the camera.</summary>
    protected internal Vector3 InAreaPlane(Vector2 screen) =>
        useCamera?.ScreenToWorld(new Vector3(screen, useCamera.WorldToScreen(Transform.Position).Z)) ?? Vector3.Zero;

    private Pointer? PointerAt(int index) => index >= 0 && index < pointerList.Count ? pointerList[index] : null;

    private Vector3 AtObjectDistance(Vector2? screen) => screen is { } point && useCamera != null
        ? useCamera.ScreenToWorld(new Vector3(point, Vector3.Distance(useCamera.Transform.Position, Transform.Position)))
        : Vector3.Zero;

    private Vector3 ByNearPlaneOffset(Vector2? screen) => screen is { } point && useCamera != null
        ? Transform.Position + useCamera.ScreenRay(point).Origin - useCamera.ScreenRay(positionInScreen).Origin
        : Vector3.Zero;

    /// <summary>One finger, in screen pixels, in this frame and the one before. The mouse is finger 0.</summary>
    public sealed class Pointer
    {
        public TouchPhase phase { get; set; }
        public int id { get; set; }
        public float x { get; set; }
        public float y { get; set; }
        public float oldX { get; set; }
        public float oldY { get; set; }

        public Vector2 Position => new(x, y);
        public Vector2 OldPosition => new(oldX, oldY);

        internal static Pointer? Find(List<Pointer> pointers, int id)
        {
            foreach (var pointer in pointers)
            {
                if (pointer.id == id)
                    return pointer;
            }
            return null;
        }
    }
}

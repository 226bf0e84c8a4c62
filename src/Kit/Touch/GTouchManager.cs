/*
 * Runs one touch pass per update: it measures real time, brings the finger records in line with
 * the input, then lets the registered areas react. Both area lists are emptied at the end of a
 * pass, so an area has to register again each frame to be served. Finger records are pooled and
 * shared with the areas by reference, so an area sees a record change in place.
 */
namespace Dunmarrow.Kit;

/// <summary>Reads the fingers once a frame and hands them to the touch areas that registered after the previous frame.</summary>
public sealed class GTouchManager : Component
{
    private static readonly Singleton<GTouchManager> _manager = new("GTouchManager", isKeptAcrossScenes: false);

    private readonly List<GTouch.Pointer> allPointerList = [];
    private readonly Queue<GTouch.Pointer> pointerPool = new();
    private readonly List<GTouch> allTouchList = [];
    private double timeStamp = Clock.RealTime;
    private Texture? colorTexture;

    /// <summary>Real seconds between the last two passes.</summary>
    public float timeDelta { get; private set; }

    /// <summary>The areas that take part in blocking; empty outside a pass.</summary>
    internal List<GTouch> layerBlockList { get; } = [];

    public static GTouchManager manager() => _manager.Value;

    public void registerTouch(GTouch touch)
    {
        if (!allTouchList.Contains(touch))
            allTouchList.Add(touch);
    }

    /// <summary>
    /// A reused record still has its old values; Track sets every field before the areas see it.
    /// </summary>
    public GTouch.Pointer getPointer() => pointerPool.TryDequeue(out var pointer) ? pointer : new GTouch.Pointer();

    public void recyclePointer(GTouch.Pointer pointer) => pointerPool.Enqueue(pointer);

    /// <summary>A small white texture, for outlines.</summary>
    public Texture getColorTexture()
    {
        if (colorTexture == null)
        {
            colorTexture = new Texture(2, 2);
            Array.Fill(colorTexture.Pixels, uint.MaxValue);
        }
        return colorTexture;
    }

    /// <summary>For debugging: frames an area on screen in red, until the returned object is destroyed.</summary>
    public SceneObject drawOutline(GTouch touch)
    {
        var outline = new SceneObject("TouchOutline", touch.Owner) { Elevation = short.MaxValue };
        outline.Add(new TouchOutline(touch, getColorTexture()) { Color = GTouch.OutlineColor });
        return outline;
    }

    protected override void OnUpdate()
    {
        timeDelta = (float)(Clock.RealTime - timeStamp);
        timeStamp = Clock.RealTime;
        // Goes by absence from the input, not by phase, so a finger listed as ended still reaches
        // the areas in this pass.
        DropLiftedFingers();
        foreach (var touch in Input.Touches)
            Track(touch);
        ServeAreas();
    }

    private static bool IsPresent(int finger)
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Finger == finger)
                return true;
        }
        return false;
    }

    private void DropLiftedFingers()
    {
        for (int i = allPointerList.Count - 1; i >= 0; i--)
        {
            if (IsPresent(allPointerList[i].id))
                continue;
            recyclePointer(allPointerList[i]);
            allPointerList.RemoveAt(i);
        }
    }

    private void Track(Touch touch)
    {
        var pointer = GTouch.Pointer.Find(allPointerList, touch.Finger);
        // A finger that has just begun gets its own position as the old one, so a reused finger id
        // shows no jump: last at (10, 10) and beginning at (300, 40), its old position is (300,
        // 40).
        var previous = pointer == null || touch.Phase == TouchPhase.Began ? touch.Position : pointer.Position;
        if (pointer == null)
            allPointerList.Add(pointer = getPointer());
        (pointer.id, pointer.phase) = (touch.Finger, touch.Phase);
        (pointer.oldX, pointer.oldY) = (previous.X, previous.Y);
        (pointer.x, pointer.y) = (touch.Position.X, touch.Position.Y);
    }

    private void ServeAreas()
    {
        // The blockers must be complete before the first area is updated, because range checks
        // read this list.
        foreach (var area in allTouchList)
        {
            if (area is { IsRunning: true, blockDetect: true })
                layerBlockList.Add(area);
        }
        // By index, because a callback may register an area during the pass: foreach would throw,
        // while here a running newcomer is served too.
        for (int i = 0; i < allTouchList.Count; i++)
        {
            if (allTouchList[i].IsRunning)
                allTouchList[i].updateTouch(allPointerList);
        }
        layerBlockList.Clear();
        allTouchList.Clear();
    }
}

namespace Dunmarrow.Game;

/// <summary>Makes a sideways list rest on whole pages, and marks the current one in a row of dots. Lengths are units.</summary>
public sealed class Pager
{
    public const float PAGE_WIDTH = 18;

    /// <summary>A shorter drag springs back.</summary>
    private const float TURNING_DRAG = 4;

    private const float DOT_PITCH_PIXELS = 26;

    private readonly ScrollList list;
    private readonly Sprite[] dots;

    public Pager(ScrollList list, SceneObject dotRow, int count)
    {
        this.list = list;
        dots = [.. Enumerable.Range(1, count).Select(number =>
            dotRow.AddSprite($"{number}", null, (number - (count + 1) / 2f) * DOT_PITCH_PIXELS))];
    }

    public int Current { get; private set; }

    private int Last => dots.Length - 1;

    public void ChangePage(int page)
    {
        Current = Math.Clamp(page, 0, Last);
        foreach (var (index, dot) in dots.Index())
            dot.Show(index == Current ? "Slide_yellow" : "Slide_blue");
    }

    public void Step()
    {
        bool isHeld = Input.Touches.Length > 0;
        if (!isHeld && WantedPage() is var wanted && wanted != Current)
            ChangePage(wanted);
        list.Range = isHeld ? (PlaceOf(Last), 0) : (PlaceOf(Current), PlaceOf(Current));
        list.Motion();
    }

    private static float PlaceOf(int page) => -page * PAGE_WIDTH;

    private int WantedPage()
    {
        float pull = PlaceOf(Current) - list.Goal;
        if (pull >= TURNING_DRAG)
            return list.Goal <= PlaceOf(Last) ? Last : Current + 1;
        if (pull <= -TURNING_DRAG)
            return list.Goal >= 0 ? 0 : Current - 1;

        // A touchpad reports one stroke over many frames, so the wheel waits until a turn is nearly over.
        bool isTurning = Math.Abs(list.Position - PlaceOf(Current)) >= TURNING_DRAG;
        return isTurning ? Current : Current - Math.Sign(Input.Wheel);
    }
}

namespace Dunmarrow.Kit;

/// <summary>
/// The base of screens or game states that form a tree of stacks: each level has a stack of children, whose top is its
/// current one. A driver walks the chain of current levels every frame. The levels' objects are the game's to manage.
/// </summary>
public partial class GLevel : Component
{
    private const int STATE_START = 0, STATE_UPDATE = 1, STATE_ANIMATE_OUT = 2, STATE_ANIMATE_IN = 3;

    private static GLevel? _driver;
    private static GLevel? _empty;

    private readonly Stack<GLevel> stack = [];
    private GLevel? _parent;
    private int levelState = STATE_UPDATE;
    private bool driverFlag;

    static GLevel() => Runtime.Stopped += () => _driver = _empty = null;

    /// <summary>The shared driver. It does not outlive its scene.</summary>
    public static GLevel Driver() => _driver.Exists() ? _driver : _driver = NewDriver();

    public static GLevel NewDriver() => new SceneObject("_GLevelDriver").Add(new GLevel { driverFlag = true });

    /// <summary>A shared level that does nothing.</summary>
    public static GLevel Empty() => _empty.Exists() ? _empty : _empty = new SceneObject("_EmptyLevel").Add<GLevel>();

    public GLevel? Current() => stack.TryPeek(out var top) ? top : null;

    /// <summary>The level onto whose stack this one was last pushed, even after it has left.</summary>
    public GLevel? Parent() => _parent;

    /// <summary>The first time this level comes in, before any other hook.</summary>
    protected virtual void onLevelInitialize() { }

    /// <summary>This level comes in by <see cref="Next"/> or <see cref="Replace"/>.</summary>
    protected virtual void onLevelAdded() { }

    /// <summary>The first walk after the change that made this level current has finished.</summary>
    protected virtual void onLevelStart() { }

    protected virtual void onLevelUpdate() { }

    /// <summary>This level stops being current.</summary>
    protected virtual void onLevelEnd() { }

    /// <summary>Follows <see cref="onLevelEnd"/> when this level was taken off the stack.</summary>
    protected virtual void onLevelRemoved() { }

    /// <summary>This level comes in again by <see cref="Back"/>.</summary>
    protected virtual void onLevelBack(GLevel? from) { }

    /// <summary>The change waits until <see cref="LevelAnimateEnd"/> is called.</summary>
    protected virtual void onLevelAnimateIn(GLevel? from) { }

    /// <summary>The change waits until <see cref="LevelAnimateEnd"/> is called.</summary>
    protected virtual void onLevelAnimateOut(GLevel? to) { }

    /// <summary>A change of this level's current child has finished.</summary>
    protected virtual void onChildLevelChanged(GLevel? from, GLevel? to) { }

    protected override void OnUpdate()
    {
        if (!driverFlag)
            return;
        for (var level = this; level.Current() is { } child; level = child)
            level.Drive(child);
    }

    private void Drive(GLevel child)
    {
        if (levelState == STATE_UPDATE)
        {
            child.onLevelUpdate();
        }
        else if (levelState == STATE_START)
        {
            // Set first, because the hook may begin another change.
            levelState = STATE_UPDATE;
            child.onLevelStart();
        }
    }
}

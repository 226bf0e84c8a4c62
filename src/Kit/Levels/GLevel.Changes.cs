namespace Dunmarrow.Kit;

// Changing the current child, with or without the two animations.
public partial class GLevel
{
    private GLevel? currentLevelStamp;
    private GLevel? nextLevelStamp;
    private bool isRemoveStamp;
    private bool isBackStamp;
    private bool initFlag;

    /// <summary>Pushes a level over the current one.</summary>
    public void Next(GLevel? level, bool withAnimate) => Push(level, isRemove: false, withAnimate);

    /// <summary>Puts a level in the current one's place.</summary>
    public void Replace(GLevel? level, bool withAnimate) => Push(level, isRemove: true, withAnimate);

    /// <summary>Pops the current level and returns to the one below.</summary>
    public void Back(bool withAnimate)
    {
        if (!MayChange())
            return;
        var outgoing = Pop();
        BeginChange(outgoing, Current(), isRemove: true, isBack: true, withAnimate);
    }

    /// <summary>Called on a child whose animation has ended, to let its parent's change go on.</summary>
    public void LevelAnimateEnd()
    {
        if (_parent?.levelState == STATE_ANIMATE_IN)
            _parent.changeLevelEnd();
        else if (_parent?.levelState == STATE_ANIMATE_OUT)
            _parent.changeLevelIn();
    }

    private GLevel? Pop() => stack.TryPop(out var top) ? top : null;

    private bool MayChange()
    {
        bool isAnimating = levelState is STATE_ANIMATE_OUT or STATE_ANIMATE_IN;
        if (isAnimating)
            Log.Warning("You can not change level while still animating");
        return !isAnimating;
    }

    private void Push(GLevel? level, bool isRemove, bool withAnimate)
    {
        if (!level.Exists() || level.driverFlag || !MayChange())
            return;
        var outgoing = isRemove ? Pop() : Current();
        stack.Push(level);
        level._parent = this;
        BeginChange(outgoing, level, isRemove, isBack: false, withAnimate);
    }

    private void BeginChange(GLevel? current, GLevel? next, bool isRemove, bool isBack, bool withAnimate)
    {
        if (current == null || !withAnimate)
        {
            changeLevelIn(current, next, isRemove, isBack, withAnimate);
            return;
        }
        levelState = STATE_ANIMATE_OUT;
        (currentLevelStamp, nextLevelStamp, isRemoveStamp, isBackStamp) = (current, next, isRemove, isBack);
        current.onLevelAnimateOut(next);
    }

    private void changeLevelIn() =>
        changeLevelIn(currentLevelStamp, nextLevelStamp, isRemoveStamp, isBackStamp, withAnimate: true);

    private void changeLevelIn(GLevel? current, GLevel? next, bool isRemove, bool isBack, bool withAnimate)
    {
        current?.onLevelEnd();
        if (isRemove)
            current?.onLevelRemoved();
        next?.ComeIn(current, isBack);
        if (next == null || !withAnimate)
        {
            changeLevelEnd(current, next);
            return;
        }
        levelState = STATE_ANIMATE_IN;
        (currentLevelStamp, nextLevelStamp) = (current, next);
        next.onLevelAnimateIn(current);
    }

    private void ComeIn(GLevel? from, bool isBack)
    {
        if (!initFlag)
        {
            initFlag = true;
            onLevelInitialize();
        }
        if (isBack)
            onLevelBack(from);
        else
            onLevelAdded();
    }

    private void changeLevelEnd() => changeLevelEnd(currentLevelStamp, nextLevelStamp);

    private void changeLevelEnd(GLevel? current, GLevel? next)
    {
        levelState = STATE_START;
        onChildLevelChanged(current, next);
    }
}

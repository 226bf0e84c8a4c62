namespace Dunmarrow.Kit;

/// <summary>A flip-book of textures on a quad, forwards or backwards, for a number of passes or without end.</summary>
public sealed class GByFrameAnimation : MeshComponent
{
    public Texture?[]? animationSequence;

    /// <summary>Takes sizes from <see cref="animationSize"/>, as far as it reaches, in place of the textures' own.</summary>
    public bool customSize;

    public Vector2[] animationSize = [];
    public Adjust animationAdjust = Adjust.MidCenter;
    public Color animationColor = Color.White;

    /// <summary>Below 0 runs backwards, and 0 stands still. The picture changes at most once in a game frame.</summary>
    public float animetionFPS = 30;

    /// <summary>Runs without a <see cref="play"/> call, and goes on after an end.</summary>
    public bool playAutomatic;

    public PlayMode playMode;
    public SceneObject? animationListener;
    public string animationCallback = "";

    private int playIndex;
    private int playTimes;
    private int playTimesCount;
    private float playTimeCount;
    private bool callPlay;
    private bool animePlaying;

    /// <summary>The point of the quad that sits on the object's origin.</summary>
    public enum Adjust { TopLeft, TopCenter, TopRight, MidLeft, MidCenter, MidRight, BotLeft, BotCenter, BotRight }

    /// <summary>Which frame stays after the last pass: the one it ended on, or the one it started on.</summary>
    public enum PlayMode { Clamp, Repeat }

    private bool IsBackwards => animetionFPS < 0;
    private int FrameCount => animationSequence?.Length ?? throw new InvalidOperationException($"{Owner.Path} has no frames.");
    private int StartFrame => IsBackwards ? FrameCount - 1 : 0;
    private int EndFrame => IsBackwards ? 0 : FrameCount - 1;

    /// <summary>Starts over, for a number of passes; 0 or less is endless.</summary>
    public void play(int playTimes)
    {
        this.playTimes = playTimes;
        Rewind(thenPlay: true);
    }

    public void stop()
    {
        playAutomatic = false;
        Rewind(thenPlay: false);
    }

    public bool isPlaying() => animePlaying;

    protected override void OnStart()
    {
        // A scene that no editor has shown has no picture yet.
        if (getFilter().Mesh == null)
            updateMesh(playIndex);
    }

    protected override void OnUpdate()
    {
        if (!(playAutomatic || callPlay) || animetionFPS == 0)
            return;
        animePlaying = true;
        playTimeCount += Clock.Delta;
        if (playTimeCount < 1 / Math.Abs(animetionFPS))
            return;
        playTimeCount = 0;
        int next = playIndex + (IsBackwards ? -1 : 1);
        if (next < FrameCount && next >= 0)
            TurnTo(next);
        else
            FinishPass();
    }

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        if (!SceneEditor.IsPlaying)
            updateMesh(0);
    }

    private void Rewind(bool thenPlay)
    {
        (playTimesCount, playTimeCount) = (0, 0);
        callPlay = animePlaying = thenPlay;
        TurnTo(StartFrame);
    }

    private void FinishPass()
    {
        playTimesCount++;
        if (playTimes <= 0 || playTimesCount < playTimes)
        {
            TurnTo(StartFrame);
            return;
        }
        callPlay = animePlaying = false;
        TurnTo(playMode == PlayMode.Clamp ? EndFrame : StartFrame);
        animationListener?.TrySend(animationCallback);
    }

    private void TurnTo(int index)
    {
        playIndex = index;
        updateMesh(index);
    }

    private void updateMesh(int index)
    {
        var frame = animationSequence?.ElementAtOrDefault(index);
        material().MainTexture = frame;
        var mesh = new Mesh();
        mesh.FillWithQuad((int)animationAdjust, frame == null ? Vector2.Zero : SizeOf(frame, index), animationColor);
        getFilter().Mesh = mesh;
    }

    private Vector2 SizeOf(Texture frame, int index) =>
        customSize && index < animationSize.Length ? animationSize[index] : new Vector2(frame.Width, frame.Height);
}

/*
 * Turns the time since Play into an index into the sprite names, and shows that sprite on the
 * Sprite its object must have.
 */
namespace Dunmarrow.Engine;

/// <summary>Shows a row of atlas sprites one after another on its object's sprite.</summary>
public sealed class SpriteAnimation(IReadOnlyList<string> frames, float framesPerSecond, bool isLooping = false) : Component
{
    private float time;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        (time, IsPlaying) = (0, true);
        Owner.Require<Sprite>().Show(frames[0]);
    }

    public void Stop() => IsPlaying = false;

    protected internal override bool IsBusy => IsPlaying;

    protected internal override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        time += Clock.Delta;
        int frame = (int)(time * framesPerSecond);
        IsPlaying = isLooping || frame < frames.Count;
        // With 4 frames at 10 a second, 0.45 s gives index 4: a loop wraps to frames[0], while a
        // single run has just stopped and rests on frames[3].
        Owner.Require<Sprite>().Show(frames[IsPlaying ? frame % frames.Count : frames.Count - 1]);
    }
}

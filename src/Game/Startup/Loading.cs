/*
 * Builds a hidden plate with four suit sprites and two clips, and hands the caller the clip player
 * that controls it. While CLIP_RUN plays, its tracks write to lights, and OnUpdate turns those
 * values into colours and raises the plate's opacity after a short delay. Playing CLIP_OUT fades
 * the plate again; nothing in OnUpdate lowers it.
 */
namespace Dunmarrow.Game;

/// <summary>The loading indicator: four suits that light up in turn. A wait too short to notice never shows it.</summary>
public sealed class Loading(Sprite[] suit_Sprites, ClipPlayer clips) : Component
{
    public const string CLIP_RUN = "Loading_Fast", CLIP_OUT = "Loading_Out";

    private const float PITCH = 36, BEAT_SECONDS = 0.2f, QUIET_SECONDS = 0.3f, FADE_SECONDS = 0.15f;

    private static readonly string[] suits = ["Spade", "Heart", "Club", "Diamond"];
    private static readonly Color unlit = Theme.Quiet.WithAlpha(0.35f);

    /// <summary>How far each suit is lit, from 0 to 1. The clip animates these.</summary>
    private readonly float[] lights = new float[suits.Length];

    private float waited;

    /// <summary>Builds the indicator, unseen, and gives its clip player.</summary>
    public static ClipPlayer Build(SceneObject parent)
    {
        var plate = parent.AddChild("Loading_Anchor").AddPlate("Loading", "pill", 0, -190, 180, 44).Owner;
        plate.Opacity = 0;
        // Centred on the plate: the four suits stand at -54, -18, 18 and 54.
        Sprite[] sprites = [.. suits.Select((suit, i) => plate.AddSprite(suit, "Loading_" + suit, (i - 1.5f) * PITCH, 0))];
        var clips = plate.Add<ClipPlayer>();
        var indicator = plate.Add(new Loading(sprites, clips));
        return clips.Add(indicator.Chase()).Add(new Clip(CLIP_OUT).Opacity(plate, (FADE_SECONDS, 0)));
    }

    protected override void OnStart() => GameManager.SceneResolution(Transform, true);

    protected override void OnUpdate()
    {
        for (int i = 0; i < suit_Sprites.Length; i++)
            suit_Sprites[i].Color = Color.Lerp(unlit, i % 2 == 0 ? Theme.BrassLight : Theme.Stop, lights[i]);
        // Starts from 0 for each wait, and stops the rise below as soon as another clip plays, so
        // it can't work against CLIP_OUT. The plate is fully opaque about 0.45 seconds into a run.
        waited = clips.IsPlayingClip(CLIP_RUN) ? waited + Clock.Delta : 0;
        if (waited > QUIET_SECONDS)
            Owner.Opacity = Math.Min(1, Owner.Opacity + Clock.Delta / FADE_SECONDS);
    }

    private Clip Chase()
    {
        var clip = new Clip(CLIP_RUN, isLooping: true);
        // The lambdas below keep i, and foreach gives each its own. A for loop would share one
        // that ends at 4, outside lights.
        foreach (int i in Enumerable.Range(0, suits.Length))
        {
            float start = i * BEAT_SECONDS;
            // Club (i = 2) stays dark until 0.4 s, peaks at 0.6 and is out at 0.9, so it is still
            // fading while Diamond lights up.
            clip.Track(
                () => lights[i],
                light => lights[i] = light,
                (0, 0), (start, 0), (start + BEAT_SECONDS, 1), (start + 2.5f * BEAT_SECONDS, 0));
        }
        return clip;
    }
}

/*
 * Build sets up the log router and the service client, then the hall with the logo. OnStart
 * releases the resident picture groups and plays the logo's clip, and OnUpdate decodes the groups
 * again. The loading scene is requested only when both the decoding and the clip are done,
 * whichever takes longer.
 */
namespace Dunmarrow.Game;

/// <summary>Shows the logo while the lobby's first picture groups are decoded, one in each frame.</summary>
public sealed class Splash(Sprite logo, ClipPlayer clips) : Component
{
    private const string CLIP = "Splash";
    private const float SECONDS = 0.6f, FADE_SECONDS = 0.15f;

    private int counter;

    public static void Build()
    {
        new SceneObject("LogRouter").Add<LogRouter>();
        // Its OnStart sets language_Type, which this scene's OnStart needs for the name of the
        // logo picture.
        new SceneObject("KestrumInit").Add<KestrumInit>();

        var splash = GameScenes.NewHall("Splash");
        var logo = splash.AddSprite("Logo", null, 0, 20);
        var clip = new Clip(CLIP)
            .Opacity(logo.Owner, (0, 0), (FADE_SECONDS, 1, Ease.Out), (SECONDS - FADE_SECONDS, 1), (SECONDS, 0))
            .Scale(logo.Owner, (0, 1.1f), (SECONDS, 1.2f, Ease.Out));
        splash.Add(new Splash(logo, splash.Add<ClipPlayer>().Add(clip)));
    }

    protected override void OnStart()
    {
        foreach (string group in PictureGroups.Resident)
            PictureGroups.Release(group);
        PictureGroups.LoadSingle(PictureGroups.STILL_LIFE);
        logo.Show("logo_" + GameManager.language_Type);
        clips.Play(CLIP);
    }

    protected override void OnUpdate()
    {
        if (counter < PictureGroups.Resident.Length)
        {
            PictureGroups.Decode(PictureGroups.Resident[counter++]);
        }
        else if (!clips.IsPlaying)
        {
            Scenes.Load(GameScenes.LOADING);
            // Without this, the next update would request the scene again.
            IsEnabled = false;
        }
    }
}

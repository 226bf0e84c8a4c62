namespace Dunmarrow.Game;

/// <summary>The lobby's sound effects.</summary>
public enum LobbySound
{
    Click,
    Reward,
    Upgrade,
    Chest,
}

// The lobby's music and effects, and their volumes.
public sealed partial class GameManager
{
    public const string MUSIC_VOLUME_KEY = "MusicVolume", EFFECT_VOLUME_KEY = "EffectVolume";

    private const float MUSIC_FADE_RATE = 3;

    /// <summary>
    /// Under the table's music the lobby's is not heard below this share of full volume, and stops; where the table plays
    /// none, it goes on fading until it is silent in any company.
    /// </summary>
    private const float UNHEARD_UNDER_TABLE = 0.01f, UNHEARD = 1e-4f;

    /// <summary>
    /// The table has the music, from its loading until it begins to leave: the lobby's fades out under the table's rather
    /// than stop where it is, and fades in under the table's fade-out as the table leaves, so that neither change is heard
    /// as a cut or a silence.
    /// </summary>
    private bool isTableHeard;

    /// <summary>In the order of <see cref="LobbySound"/>.</summary>
    private static readonly string[] effectClips = ["Sounds/click", "Sounds/reward", "Sounds/upgrade", "Sounds/chest"];

    public required AudioSource menu_AudioPlayer { get; init; }

    public static void PlaySound(LobbySound sound) =>
        touch_Manager.button_AudioPlayer.PlayOnce(Sound.Load(effectClips[(int)sound]));

    /// <summary>Gives every source of the lobby the current music or effect volume.</summary>
    public void ApplyVolumes()
    {
        menu_AudioPlayer.Volume = musicVolume;
        touchManager.button_AudioPlayer.Volume = effectVolume;
    }

    /// <summary>The table begins to leave: its music fades out, and the lobby's comes in under it.</summary>
    public static void TableLeaves()
    {
        game_Manager.isTableHeard = false;
        var music = game_Manager.menu_AudioPlayer;
        if (music.IsPlaying)
            return;
        music.Volume = 0;
        music.Play();
    }

    /// <summary>At the table, each frame: the lobby's music on its way out, or back in.</summary>
    private void FollowTableMusic()
    {
        if (!menu_AudioPlayer.IsPlaying)
            return;
        if (!isTableHeard)
        {
            if (currentScene == CurrentScene.Gameplay)
                FadeMusic(musicVolume);
            return;
        }
        FadeMusic(0);
        float left = menu_AudioPlayer.Volume;
        if (left < UNHEARD || left < UNHEARD_UNDER_TABLE && GAudio.isBGMPlaying())
            menu_AudioPlayer.Stop();
    }

    private void FadeMusic(float target) =>
        menu_AudioPlayer.Volume = float.Lerp(menu_AudioPlayer.Volume, target, Math.Min(MUSIC_FADE_RATE * Clock.Delta, 1));
}

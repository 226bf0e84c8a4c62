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

    private void FadeMusic(float target) =>
        menu_AudioPlayer.Volume = float.Lerp(menu_AudioPlayer.Volume, target, Math.Min(MUSIC_FADE_RATE * Clock.Delta, 1));
}

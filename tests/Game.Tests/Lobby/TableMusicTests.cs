using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

/// <summary>
/// What the sound device is told, frame by frame, on trips to the table and back: some music is heard in every frame,
/// and no music stops while it can still be heard.
/// </summary>
public sealed class TableMusicTests : IDisposable
{
    /// <summary>Music that stops louder than this is heard to cut out.</summary>
    private const float LOUDEST_STOP = 0.02f;

    private readonly GameDriver game = GameDriver.AtMenu();

    /// <summary>The music voices that play, with their volumes; a paused one is heard at none.</summary>
    private readonly Dictionary<int, float> music = [];

    private readonly HashSet<int> paused = [];
    private readonly List<string> faults = [];
    private int frame;

    public void Dispose() => game.Dispose();

    [Fact]
    public void MusicPlaysInEveryFrameToTheTableAndBackAndOnlyStopsOnceItIsNotHeard()
    {
        Follow(game.Stage.Sounds);
        game.Stage.AfterFrame = sounds =>
        {
            frame++;
            Follow(sounds, check: true);
            if (!music.Any(voice => voice.Value > 0 && !paused.Contains(voice.Key)))
                faults.Add($"no music in frame {frame}");
        };

        var table = TablePlayer.Enter(game);
        table.BuyIn();
        table.WaitForTurn();
        game.Stage.Run(2);
        InitSetting(table.Table);
        game.LeaveTableFromSettings();
        game.Stage.Run(2);
        // Left at once, while the menu's music still fades out under the table's.
        TablePlayer.Enter(game).WaitFor(GamePlay.STATE_BUYIN);
        game.Stage.PressBack();
        game.WaitFor(CurrentScene.Menu);
        game.Stage.Run(2);

        Assert.Empty(faults);
        Assert.True(game_Manager.menu_AudioPlayer.IsPlaying);
        Assert.Equal(musicVolume, game_Manager.menu_AudioPlayer.Volume, 0.01f);
    }

    private void Follow(IEnumerable<SoundCommand> sounds, bool check = false)
    {
        foreach (var sound in sounds)
        {
            switch (sound.Action)
            {
                case SoundAction.Play when sound.IsLooping:
                    (music[sound.Voice], _) = (sound.Volume, paused.Remove(sound.Voice));
                    break;
                case SoundAction.Adjust when music.ContainsKey(sound.Voice):
                    music[sound.Voice] = sound.Volume;
                    break;
                case SoundAction.Pause when music.ContainsKey(sound.Voice):
                    paused.Add(sound.Voice);
                    break;
                case SoundAction.Resume:
                    paused.Remove(sound.Voice);
                    break;
                case SoundAction.Stop when music.Remove(sound.Voice, out float volume):
                    if (check && volume > LOUDEST_STOP && !paused.Contains(sound.Voice))
                        faults.Add($"music stopped at {volume:0.00} in frame {frame}");
                    paused.Remove(sound.Voice);
                    break;
            }
        }
    }
}

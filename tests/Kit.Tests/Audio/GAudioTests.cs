/*
 * Drives GAudio's static calls on a simulated stage and checks music, sound effects and the clip
 * cache. Tests set volumes or start sounds, move time on with Stage, then look in one of two
 * places. Sources and Playing read the audio sources under GAudio's owner as they stand now, while
 * Stage.Sounds keeps the commands given so far, so repeats and refused plays are judged from it.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GAudioTests : StagedTest
{
    private const string MUSIC = "VLMSounds/gameplay", CHIP = "VLMSounds/chip2", CARD = "VLMSounds/card1";

    private static IEnumerable<AudioSource> Sources => GAudio._audio().Owner.GetAll<AudioSource>();
    private static IEnumerable<AudioSource> Playing => Sources.Where(source => source.IsPlaying);

    private int Starts => Stage.Sounds.Count(command => command.Action == SoundAction.Play);

    [Fact]
    public void MusicOutlivesTheSceneAndFadesByGameTime()
    {
        GAudio.setBGMVolume(0.8f);
        GAudio.playBGM(MUSIC);
        Scenes.Register("empty", () => { });
        Scenes.Load(0);
        GAudio.stopBGM(0.5f);
        Clock.TimeScale = 0;
        Stage.Run(1);
        Clock.TimeScale = 1;
        // The frozen second does not count towards the fade, so 0.25 s of its 0.5 s leaves 0.8 ×
        // 0.5 = 0.4. The next 0.3 s passes its end.
        Stage.Run(0.25);
        Assert.Equal(0.4f, Assert.Single(Playing).Volume, 1e-3);
        Assert.Equal((true, false), (GAudio.isBGMPlaying(MUSIC), GAudio.isBGMPlaying(CHIP)));
        Stage.Run(0.3);
        Assert.False(GAudio.isBGMPlaying());
        GAudio.playBGM(MUSIC);
        // A finished fade must not leave its lowered volume on the next play.
        Assert.Equal(0.8f, Assert.Single(Playing).Volume);
    }

    [Theory]
    [InlineData(3, false, 3, 1)]
    [InlineData(0, false, 1, 0)]
    [InlineData(3, true, 1, 0)]
    public void ACountedPlayRepeatsAndThenCallsBack(int times, bool isStopped, int starts, int calls)
    {
        var inbox = NewObject().Add<Inbox>();
        GAudio.playBGM(CHIP, times, inbox.Owner, nameof(Inbox.Receive));
        if (isStopped)
            GAudio.stopBGM(0);
        Stage.Run(10);
        // Zero times starts the clip once with no call within the ten seconds, and a stop drops
        // the call still pending.
        Assert.Equal((starts, calls), (Starts, inbox.Received.Count));
    }

    [Fact]
    public void ACoolDownRunsPerKeyOnRealTime()
    {
        Clock.TimeScale = 0;
        foreach (float wait in new[] { 0.05f, 0.03f, 0.01f })
        {
            GAudio.playSFX(CHIP, 0.08f);
            GAudio.playSFX(CARD, 1f);
            Stage.Step(seconds: wait);
        }
        // The rounds fall at 0, 0.05 and 0.08 s. CHIP is refused at 0.05 and free again at 0.08,
        // while CARD's wait of 1 s still runs.
        Assert.Equal([CHIP, CARD, CHIP], Stage.Sounds.Where(c => c.Action == SoundAction.Play).Select(c => c.Sound.Name));
    }

    [Fact]
    public void VoicesGrowToTheLargestOverlapAndShareOneVolume()
    {
        for (int round = 0; round < 2; round++)
        {
            Stage.Run(5);
            for (int i = 0; i < 12; i++)
                GAudio.playSFX(CHIP, loop: false);
        }
        GAudio.setSFXVolume(0.5f);
        Assert.Equal(Enumerable.Repeat(0.5f, 12), Playing.Select(source => source.Volume));
        // Five seconds let the first twelve voices end, so the second round reuses them and 13
        // sources exist, not 25.
        Assert.Equal(12 + 1, Sources.Count());
    }

    [Fact]
    public void LoopsPlayOncePerKeyAndAllStopEvenWhenOneHasNoClip()
    {
        Stage.AllowFaults = true;
        foreach (string key in new[] { "missing", CHIP, CHIP, CARD })
            GAudio.playSFX(key, loop: true);
        Stage.Run(5);
        Assert.Equal(2, Playing.Count());
        GAudio.stopLoopSFX(CHIP);
        Assert.Equal(CARD, Assert.Single(Playing).Sound?.Name);
        GAudio.stopAllLoopSFX();
        Assert.Empty(Playing);
    }

    [Fact]
    public void TheCacheForgetsTheLeastRecentlyUsedKey()
    {
        // Each load of a missing clip shows in the log.
        Stage.AllowFaults = true;
        foreach (char key in "abcdefghij" + "a" + "k" + "ab")
            GAudio.preloadClip($"{key}");
        // Ten keys fill the cache. The second a leaves b as the oldest, so k pushes out b; a is
        // then still held and b loads again.
        Assert.Equal("abcdefghijkb", string.Concat(Stage.Logged.Select(entry => entry.Message[^2])));
    }
}

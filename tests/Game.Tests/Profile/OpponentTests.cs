/*
 * Checks how the computers at the table get their names, levels, pictures and frames, either from
 * the player service or invented locally. The constructor ties the parts together: a stage whose
 * requests go to PlayerService, and a Table, set as gambleBehavior, that collects each set
 * delivered. Query first has the service's players loaded and then starts RandomUser, whose work
 * may go on while the stage runs. The tests also read state such as isQuering and cpuProfile,
 * which is reached statically through GameManager.
 */
using System.Net;
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game.Tests;

public sealed class OpponentTests : IDisposable
{
    private const string SITE = "https://service.invalid/";

    private readonly PlayerService service = new();
    private readonly Table table = new();
    private readonly Stage stage;

    public OpponentTests()
    {
        stage = new Stage(new StageOptions { Http = service });
        Kestrum.InitializeWithUrl(SITE + "game/v1/", "key");
        // The service lists this name too, and the player must not meet himself as an opponent.
        gameSave.PlayerName = "Me";
        gambleBehavior = table;
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(EN_US, 3, 1, 7)]
    [InlineData(ZH_TW, 20, 15, 24)]
    [InlineData(EN_US, 99, 94, 103)]
    public void OfflineOpponentsAreInventedNearThePlayersLevel(string language, int own, int lowest, int highest)
    {
        (Kestrum.DEV_HAS_NETWORK, language_Type, gameSave.CurrentTitleLevel) = (false, language, own);

        // Levels run from five below the player's own to four above, but not below 1: 3 gives 1 to
        // 7, and 20 gives 15 to 24. They vary from request to request, so many are needed for each
        // level to turn up.
        for (int request = 0; request < 200; request++)
            GetCPUInfo(table, 1);

        var opponents = table.Sets.Select(set => set.Single()).ToList();
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), opponents.Select(one => one.level).Distinct().Order());
        Assert.All(opponents, one => Assert.NotNull(one.frameTextures[1]));
        Assert.All(opponents, one => Assert.Equal($"{one.level}", one.profile?.FindChild("Level")?.Require<Label>().Text));
        // Names may come back among the 200 opponents, but not within a run of ten.
        Assert.All(opponents.Chunk(10), seated => Assert.Distinct(seated.Select(one => one.name)));
        stage.Step();
    }

    [Theory]
    [InlineData(SITE + "64", false)]
    [InlineData(SITE + "8", true)]
    [InlineData(SITE + "gone", true)]
    [InlineData(Portrait.DEFAULT_ADDRESS, true)]
    [InlineData(null, true)]
    public void RealPlayersArriveOnceWithTheirPictures(string? address, bool showsDefault)
    {
        // Seven different names are left of the twelve entries without Me and the doubles, enough
        // for four seats. No set is delivered until the stage has run and the pictures are
        // settled.
        Query("Me A A B B C C D D E F G".Split(' '), address, count: 4);
        Assert.Empty(table.Sets);

        stage.Run(1);

        var set = Assert.Single(table.Sets);
        Assert.Distinct(set.Select(one => one.name));
        Assert.All(set, one =>
        {
            Assert.Matches("^[A-G]$", one.name);
            Assert.Equal((42, FrameArt.goldColor[0]), (one.level, one.frameColors[1]));
            // A picture of 8 by 8 is passed over for the default, just like a missing one or no
            // address.
            Assert.Equal(showsDefault, one.profileSprite == originalTexture);
            Assert.Equal(Portrait.SIZE, one.profileSprite?.Width);
            Assert.Same(one.profileSprite, one.profile?.FindChild("Profile")?.Require<Sprite>().Picture?.Texture);
        });
        Assert.False(isQuering);

        set[0].Destroy();
        // Destroying a profile frees a picture of its own, but the default is shared and must
        // outlive it.
        Assert.Equal(!showsDefault, set[0].profileSprite?.IsFreed);
    }

    [Theory]
    [InlineData("A B C D E F G H I")]
    [InlineData("A B C Me Me Me Me Me Me Me")]
    public void TooFewPlayersGiveLocalNamesAtOnce(string names)
    {
        // Nine entries are too few even for six seats, and so are ten with only three usable
        // names. Local names are recognised by having more than two letters, and they arrive
        // without a step of the stage.
        Query(names.Split(' '), SITE + "64", count: 6);

        Assert.All(Assert.Single(table.Sets), one => Assert.True(one.name.Length > 2));
    }

    [Fact]
    public void APictureThatNeverComesDoesNotHoldUpTheTable()
    {
        Query("A B C D E F G H I J".Split(' '), SITE + "stalled", count: 1);
        // The request never completes, so a stage that waited for it would hang; the eleven
        // seconds then pass on the game's clock alone.
        stage.WaitsForIo = false;

        stage.Run(11);

        Assert.Same(originalTexture, Assert.Single(table.Sets).Single().profileSprite);
    }

    [Fact]
    public void LeavingTheTableDropsTheSetBeingBuilt()
    {
        Query("A B C D E F G H I J".Split(' '), SITE + "64", count: 2);

        // Stopping the routines cuts the work off midway, so the unfinished profiles and the
        // isQuering flag must be cleaned up as well.
        StaticRoutineHost.StopAll();
        stage.Run(1);

        Assert.Empty(table.Sets);
        Assert.False(isQuering);
        Assert.All(cpuProfile, one => Assert.False(one.profile.Exists()));
    }

    /// <summary>Has the service answer with these players, and builds a set from them.</summary>
    private void Query(string[] names, string? address, int count)
    {
        service.Players = [.. names.Select(name => new Dictionary<string, object?>
        {
            ["name"] = name, ["avatar"] = address, ["title_level"] = 42, ["avatar_frame"] = "5_2",
        })];
        KestrumGamble.QueryRandomUser(null, new SceneObject("Listener"), "");
        // RandomUser builds from the answer stored here, so it must not start before that has
        // arrived.
        stage.Until(() => KestrumGamble.GetRandomUsers != null);
        (cpu_Counts, isQuering) = (count, true);
        RandomUser(true);
    }

    /// <summary>Answers actions with its players, and an address that ends in a number with a picture of that size.</summary>
    private sealed class PlayerService : HttpMessageHandler
    {
        public List<object> Players { get; set; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken abandoned)
        {
            string? file = request.RequestUri?.Segments[^1];
            if (request.Method == HttpMethod.Post)
                return Reply(new StringContent($$$"""{"result": true, "payload": {"rand_users": {{{Json.Write(Players)}}}}}"""));
            // Only cancellation ends this wait.
            if (file == "stalled")
                await Task.Delay(Timeout.Infinite, abandoned);
            return int.TryParse(file, out int side)
                ? Reply(new ByteArrayContent(new Texture(side, side).EncodePng()))
                : new HttpResponseMessage(HttpStatusCode.NotFound);
        }

        private static HttpResponseMessage Reply(HttpContent content) => new() { Content = content };
    }

    private sealed class Table : IGambleBehavior
    {
        public List<CPUProfile[]> Sets { get; } = [];

        public void CPUInfo(CPUProfile[] cpuInfo) => Sets.Add(cpuInfo);
        public void SetMusicVolume(float volume) { }
        public void SetSFXVolume(float volume) { }
        public void SetSpeed(int speed) { }
        public void SetLanguage(string language) { }
        public void RequestReturnToLobby() { }
        public void RequestReturnToGameplay() { }
        public void PopUpButtonPressed(int index) { }
    }
}

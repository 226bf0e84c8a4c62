/*
 * Pins down the order in which nested levels call their hooks when one is pushed, popped or
 * replaced. Three named levels write their hook calls into one shared list; AssertCalls compares
 * it with a single string and then empties it, so an assertion covers what happened since the one
 * before. The constructor puts root under the driver and spends a frame, so a test begins with
 * root running and the list empty.
 */
namespace Dunmarrow.Kit.Tests;

public sealed class GLevelTests : StagedTest
{
    private readonly List<string> calls = [];
    private readonly Level root, a, b;

    public GLevelTests()
    {
        (root, a, b) = (NewLevel("root"), NewLevel("a"), NewLevel("b"));
        GLevel.Driver().Next(root, withAnimate: false);
        Stage.Step();
        calls.Clear();
    }

    [Fact]
    public void PlainChangesRunTheHooksInOrder()
    {
        root.Next(a, withAnimate: false);
        // Two frames are needed: a starts in the first, below root's update, and gets its own
        // update in the second.
        Stage.Step(2);
        AssertCalls("a init, a added, root changed(-,a), root update, a start, root update, a update");
        root.Next(b, withAnimate: false);
        AssertCalls("a end, b init, b added, root changed(a,b)");
        root.Back(withAnimate: false);
        AssertCalls("b end, b removed, a back(b), root changed(b,a)");
        // b was initialized on its first push, so this entry runs added without another init.
        root.Replace(b, withAnimate: false);
        AssertCalls("a end, a removed, b added, root changed(a,b)");
        root.Back(withAnimate: false);
        // Nothing is left under root, so even an animated Back reports its change at once, with no
        // level on either side.
        root.Back(withAnimate: true);
        AssertCalls("b end, b removed, root changed(b,-), root changed(-,-)");
        Assert.Equal((null, root), (root.Current(), b.Parent()));
    }

    [Fact]
    public void AnAnimatedChangeWaitsForEachAnimationAndRefusesAnother()
    {
        root.Next(a, withAnimate: true);
        a.LevelAnimateEnd();
        // The first call ends the way in and lets root report the change; this second one finds no
        // animation running and adds no call.
        a.LevelAnimateEnd();
        AssertCalls("a init, a added, a in(-), root changed(-,a)");
        root.Replace(b, withAnimate: true);
        // Refused because a is still on its way out: it leaves one logged message and no hook
        // call.
        root.Back(withAnimate: false);
        Stage.Step();
        AssertCalls("a out(b), root update");
        Assert.Equal("You can not change level while still animating", Assert.Single(Stage.Logged).Message);
        a.LevelAnimateEnd();
        AssertCalls("a end, a removed, b init, b added, b in(a)");
        b.LevelAnimateEnd();
        Stage.Step();
        AssertCalls("root changed(a,b), root update, b start");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeBegunAsALevelStartsGoesThrough(bool withAnimate)
    {
        a.Starting = () => root.Replace(b, withAnimate);
        root.Next(a, withAnimate: false);
        Stage.Step();
        // Without animation these two calls must change nothing; with it they end a's way out and
        // b's way in. The earlier calls differ between the two cases, so just the last three are
        // compared.
        a.LevelAnimateEnd();
        b.LevelAnimateEnd();
        Stage.Step();
        Assert.Equal(["root changed(a,b)", "root update", "b start"], calls.TakeLast(3));
    }

    [Fact]
    public void DriversAreNeverPushedAndSharedLevelsAreRemadeOnceDestroyed()
    {
        root.Next(GLevel.NewDriver(), withAnimate: false);
        root.Replace(null, withAnimate: false);
        Assert.Empty(calls);
        Assert.Same(GLevel.Empty(), GLevel.Empty());
        // The next Driver call has to build a new driver, which has no current level although root
        // was pushed on the old one.
        GLevel.Driver().Owner.DestroyNow();
        Assert.Equal(("_GLevelDriver", null), (GLevel.Driver().Owner.Name, GLevel.Driver().Current()));
    }

    private Level NewLevel(string name) => new SceneObject(name).Add(new Level(calls));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }

    private sealed class Level(List<string> calls) : GLevel
    {
        public Action? Starting { get; set; }

        protected override void onLevelInitialize() => Note("init");

        protected override void onLevelAdded() => Note("added");

        protected override void onLevelStart()
        {
            Note("start");
            Starting?.Invoke();
        }

        protected override void onLevelUpdate() => Note("update");

        protected override void onLevelEnd() => Note("end");

        protected override void onLevelRemoved() => Note("removed");

        protected override void onLevelBack(GLevel? from) => Note($"back({NameOf(from)})");

        protected override void onLevelAnimateIn(GLevel? from) => Note($"in({NameOf(from)})");

        protected override void onLevelAnimateOut(GLevel? to) => Note($"out({NameOf(to)})");

        protected override void onChildLevelChanged(GLevel? from, GLevel? to) => Note($"changed({NameOf(from)},{NameOf(to)})");

        private static string NameOf(GLevel? level) => level?.Owner.Name ?? "-";

        private void Note(string call) => calls.Add($"{Owner.Name} {call}");
    }
}

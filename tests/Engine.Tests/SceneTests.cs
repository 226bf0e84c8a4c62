/*
 * Checks the frame loop and what hangs on it: component hooks, calls by name, delayed calls,
 * sleeping between frames, routines, scene loading, transforms, pooling, clips and sound. Each
 * test builds objects on its own Stage and moves time on with Step, Run or Until, so results
 * depend on counted frames and not on the speed of the machine. Probe writes down the hooks and
 * calls that reach it, in order, and Stepper shows the time that stepped motion sees. The stage
 * also reports a logged fault as an exception from a step, unless a test allows faults.
 */
using System.Collections;

namespace Dunmarrow.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void HooksRunInOrderAndFollowTheAncestorsSwitch()
    {
        // The component is created even though an ancestor is switched off; enable, start and the
        // updates wait until the whole chain is active.
        var parent = new SceneObject("parent") { IsActive = false };
        var probe = parent.AddChild("child").Add<Probe>();
        stage.Step();
        Assert.Equal(["create"], probe.Calls);

        parent.IsActive = true;
        stage.Step();
        // Destruction is put off: the object still gets one full update after this call, and only
        // then disable and destroy. That is why the expected list has two pairs of update and
        // after.
        parent.Destroy();
        stage.Step(2);
        Assert.Equal(["create", "enable", "start", "update", "after", "update", "after", "disable", "destroy"], probe.Calls);
        Assert.False(probe.Exists());
        Assert.Equal(0, stage.Runtime.ObjectCount);
    }

    [Fact]
    public void AnExceptionInOneComponentIsLoggedAndTheFrameGoesOn()
    {
        // Without this the stage would turn the logged exception into a failure of the step, and
        // the checks below would not be reached.
        stage.AllowFaults = true;
        new SceneObject("broken").Add<Broken>();
        var probe = new SceneObject("sound").Add<Probe>();
        stage.Step();
        Assert.Contains("update", probe.Calls);
        Assert.Contains(stage.Logged, entry => entry.Kind == LogKind.Exception && entry.Message.Contains("broken"));
    }

    [Fact]
    public void CallsByNameReachPrivateMethodsAndAMissingOneFailsTheStep()
    {
        var probe = new SceneObject("probe").Add<Probe>();
        // The method is private and takes a double, so this covers both the lookup of private
        // methods and the conversion of an int argument.
        probe.Owner.Send("Take", 2);
        // Ring takes no parameter, so the argument is dropped and the call still goes through. The
        // empty name after it adds no call.
        probe.Owner.Send(nameof(Probe.Ring), "ignored");
        probe.Owner.Send("");
        Assert.Equal(["took 2", "ring"], probe.Calls[^2..]);
        stage.Step();

        // Text cannot become a double, so no method fits. The Send itself does not throw; the
        // fault comes out of the next step.
        probe.Owner.Send("Take", "text");
        Assert.Throws<StageException>(() => stage.Step());
    }

    [Fact]
    public void DelayedCallsComeOnceOnTimeUnlessCancelledOrOrphaned()
    {
        // Three equal calls are due at 0.5 seconds. The check at 0.45 shows that none comes early,
        // and the long run after it that the kept one comes once and does not repeat.
        var (kept, cancelled, orphaned) = (Delayed(), Delayed(), Delayed());
        cancelled.CancelCalls(nameof(Probe.Ring));
        orphaned.Owner.Destroy();
        stage.Run(0.45);
        Assert.DoesNotContain("ring", kept.Calls);
        stage.Run(2);
        Assert.Equal([1, 0, 0], new[] { kept, cancelled, orphaned }.Select(probe => probe.Calls.Count(call => call == "ring")));

        static Probe Delayed()
        {
            var probe = new SceneObject("probe").Add<Probe>();
            probe.CallLater(nameof(Probe.Ring), 0.5);
            return probe;
        }
    }

    [Fact]
    public void TheGameSaysHowLongItMaySleepAndAStepAfterASleepCatchesUpWhole()
    {
        // With nothing moving and no call waiting, the time to sleep has no end.
        stage.Step();
        Assert.Equal(Timeout.InfiniteTimeSpan, stage.Runtime.Quiet);

        var probe = new SceneObject("probe").Add<Probe>();
        probe.CallLater(nameof(Probe.Ring), 3);
        stage.Step();
        // The step just taken has used up a little of the 3 seconds, so the time left is slightly
        // under 3.
        Assert.InRange(stage.Runtime.Quiet.TotalSeconds, 2.9, 3);

        // What runs from frame to frame, or waits to be done in the next one, keeps the game awake.
        var fade = new SceneObject("fade").Add<ClipPlayer>().Add(new Clip("fade").Track(() => 0, _ => { }, (0, 0), (1, 1)));
        fade.Play("fade");
        Assert.Equal(TimeSpan.Zero, stage.Runtime.Quiet);
        fade.Owner.Destroy();
        stage.Step();
        // Posted work is done in the next step, so the game may not sleep before it. The step
        // after this check clears it away, or the sleep asked for below would be zero.
        stage.Runtime.Post(() => { });
        Assert.Equal(TimeSpan.Zero, stage.Runtime.Quiet);
        stage.Step();

        // A long step counts as a short one, so nothing leaps; after a sleep it counts whole, and the call comes on time.
        const float Late = 0.001f;
        stage.Runtime.Step(3);
        Assert.DoesNotContain("ring", probe.Calls);
        // The added thousandth of a second carries the step just past the due time, so that
        // rounding to a float cannot end it a hair too early.
        stage.Runtime.Step((float)stage.Runtime.Quiet.TotalSeconds + Late, isAfterSleep: true);
        Assert.Contains("ring", probe.Calls);
    }

    [Fact]
    public void MotionThatStepsLetsTheGameSleepUntilItsNextStepAndSaysWhenItReachedOne()
    {
        const float Pace = 10;
        // Ten steps a second put the steps 0.1 seconds apart, which is the longest sleep that the
        // range below accepts.
        var stepped = new SceneObject("stepped").Add(new Particles { Picture = null, Burst = 3, StepsPerSecond = Pace });
        var smooth = new SceneObject("smooth").Add(new Particles { Picture = null, Burst = 3 });
        stage.Step();
        stepped.Play();
        smooth.Play();
        stage.Step();
        Assert.Equal(TimeSpan.Zero, stage.Runtime.Quiet);

        // Sparks that move every frame keep the game awake; those that move on ten times a second let it wait for that.
        smooth.Owner.Destroy();
        stage.Step();
        var quiet = stage.Runtime.Quiet;
        Assert.InRange(quiet.TotalSeconds, 0.001, 1 / Pace);
        // Half of the time left ends between two steps, so nothing stepped may have moved. The
        // next call covers the rest and a thousandth more, which takes it over the boundary.
        stage.Runtime.Step((float)quiet.TotalSeconds / 2);
        Assert.False(stage.Runtime.HasStepped);
        stage.Runtime.Step((float)stage.Runtime.Quiet.TotalSeconds + 0.001f, isAfterSleep: true);
        Assert.True(stage.Runtime.HasStepped);

        // Stopped and with every spark gone, they hold still, and nothing is due.
        stepped.Stop();
        // Two seconds are enough for the sparks already in the air to die out; stopping alone does
        // not remove them.
        stage.Run(2);
        Assert.Equal(Timeout.InfiniteTimeSpan, stage.Runtime.Quiet);
    }

    /// <summary>
    /// The frames that the game says reached a step are just those in which stepped motion moved, over frames of a sixtieth
    /// and sleeps that end where a step falls as written, n / pace, about which the product of time and pace rounds
    /// either way.
    /// </summary>
    [Theory]
    [InlineData(15f)]
    [InlineData(7.3f)]
    public void SteppedMotionMovesInJustTheFramesThatReachedAStep(float pace)
    {
        var stepper = new SceneObject("stepper").Add(new Stepper(pace));
        // The fixed seed gives the same run of frames and sleeps each time, so a disagreement can
        // be reproduced.
        var random = new Random(1);
        stage.Step();
        List<string> disagreements = [];
        for (int frame = 0; frame < 5000; frame++)
        {
            // The written time is the next boundary after now. At a pace of 15 and a time of 0.5,
            // 7.5 rounds down to 7, and the next step falls at 8 / 15, or 0.533 seconds.
            double shown = stepper.Shown, written = (Math.Floor(Clock.Time * pace) + 1) / pace;
            bool sleeps = random.Next(3) > 0;
            // About two frames in three are sleeps. They end on the boundary without the margin
            // used in the test above, because the rounding right at the boundary is what is being
            // tested.
            stage.Runtime.Step(sleeps ? (float)(written - Clock.Time) : Stage.FRAME, sleeps);
            // A change in what the stepper shows is the measure of movement. Both ways of
            // disagreeing count: a step reported without movement and movement without a report.
            if (stage.Runtime.HasStepped != (stepper.Shown != shown))
                disagreements.Add($"{Clock.Time:R}: stepped {stage.Runtime.HasStepped}");
        }
        Assert.Empty(disagreements);
    }

    /// <summary>
    /// Keeps the stepped time it saw in its last update, so a test can tell from outside whether a
    /// frame moved it.
    /// </summary>
    private sealed class Stepper(float pace) : Component
    {
        public double Shown { get; private set; }

        protected override float StepPace => pace;

        protected override void OnUpdate() => Shown = SteppedTime;
    }

    /// <summary>
    /// The routine runs at once up to its first wait, in frame 0. The inner one resumes in frame 1
    /// and hands back in the same frame, whose end still counts as frame 1. At sixty frames a
    /// second, 0.11 seconds are 6.6 frames, rounded up to 7, which gives frame 8.
    /// </summary>
    [Fact]
    public void ARoutineResumesAfterEachKindOfWait()
    {
        List<long> frames = [];
        var routine = new SceneObject("owner").Add<Probe>().StartRoutine(Outer());
        stage.Until(() => routine.IsDone);
        Assert.Equal([0, 1, 1, 8], frames);

        IEnumerator Outer()
        {
            frames.Add(Clock.Frame);
            yield return Inner();
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame);
            yield return Wait.Seconds(0.11);
            frames.Add(Clock.Frame);
        }

        IEnumerator Inner()
        {
            yield return null;
            frames.Add(Clock.Frame);
        }
    }

    [Fact]
    public void LoadingReplacesAllButKeptObjectsAndLoadingOnTopReplacesNothing()
    {
        Scenes.Register("first", () => _ = new SceneObject("one"));
        Scenes.Register("second", () => _ = new SceneObject("two"));
        _ = new SceneObject("kept") { IsKeptAcrossScenes = true };
        _ = new SceneObject("old");
        // The index follows the order of registration, so 0 is the scene called first. Both loads
        // are carried out by the one step below, in the order asked for.
        Scenes.Load(0);
        Scenes.LoadOnTop("second");
        stage.Step();
        Assert.Equal(["kept", "one", "two"], SceneObject.All().Select(found => found.Name));
    }

    [Fact]
    public void AChildFollowsItsParentAndKeepsItsWorldPoseWhenMoved()
    {
        var parent = new SceneObject("parent");
        var child = parent.AddChild("child", 1, 0);
        AssertNear(new Vector3(1, 0, 0), child.Transform.Position);
        // The quarter turn about y takes the child's offset from (1, 0, 0) to (0, 0, -1), the
        // scale doubles it, and the parent's position adds 5 to y: (0, 5, -2).
        parent.Transform.LocalPosition = new Vector3(0, 5, 0);
        parent.Transform.LocalEuler = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2);
        AssertNear(new Vector3(0, 5, -2), child.Transform.Position);

        // Without a parent, local and world values are the same, so the old world pose must now
        // stand in the local fields.
        child.SetParent(null);
        AssertNear(new Vector3(0, 5, -2), child.Transform.LocalPosition);
        AssertNear(new Vector3(0, 90, 0), child.Transform.LocalEuler);
        AssertNear(new Vector3(2), child.Transform.LocalScale);
    }

    /// <summary>
    /// Angles come back between 0 and 360, so 350 must not return as -10.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 50)]
    [InlineData(350, 180, 0)]
    [InlineData(90, 20, 0)]
    public void EulerAnglesSurviveTheTripThroughAQuaternion(float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Angles.ToEuler(Angles.FromEuler(new Vector3(x, y, z))));

    /// <summary>Against the square from (0, 0) to (10, 10): whether it covers and touches the other, and their union.</summary>
    [Theory]
    [InlineData(2, 2, 6, 6, true, true, 0, 0, 10, 10)]
    [InlineData(0, 0, 10, 10, true, true, 0, 0, 10, 10)]
    [InlineData(5, 5, 10, 2, false, true, 0, 0, 15, 10)]
    [InlineData(10, 0, 4, 10, false, true, 0, 0, 14, 10)]
    [InlineData(10, 10, 1, 1, false, true, 0, 0, 11, 11)]
    [InlineData(-4, 11, 2, 2, false, false, -4, 0, 14, 13)]
    public void ARectangleCoversTouchesAndJoinsAnother(
        float x, float y, float width, float height, bool covers, bool touches,
        float unionX, float unionY, float unionWidth, float unionHeight)
    {
        var (square, other) = (new Rect(0, 0, 10, 10), new Rect(x, y, width, height));
        // Shared edges count as touching, even when only the corner at (10, 10) is shared, and a
        // rectangle covers one equal to itself. Touching is asked from both sides because the
        // answer must not depend on the order.
        Assert.Equal((covers, touches, touches), (square.Covers(other), square.Touches(other), other.Touches(square)));
        Assert.Equal(new Rect(unionX, unionY, unionWidth, unionHeight), square.Union(other));
    }

    [Fact]
    public void ThePoolReusesWhatItTookBack()
    {
        var list = new SceneObject("list");
        var pool = new ObjectPool();
        pool.Register("row", parent => parent.AddChild("row"));
        var first = pool.Spawn("row", list);
        pool.DespawnAll();
        // The object is already back in the pool. Were it stored a second time, the two spawns
        // below would both hand out the same object, which the last check rules out.
        pool.Despawn(first);
        Assert.False(first.IsActive);
        Assert.Same(first, pool.Spawn("row", list));
        Assert.NotSame(first, pool.Spawn("row", list));
    }

    [Fact]
    public void AClipEasesFromWhatItFindsAndHidingItsObjectFinishesIt()
    {
        var box = new SceneObject("box").MoveTo(10, 0);
        // The track has only an end key, 110 at 1 second, so it starts from the 10 that the box
        // has when it is played. Half way through, a linear ease gives 10 + 100 / 2 = 60.
        var player = box.Add<ClipPlayer>().Add(new Clip("slide").X(box, (1, 110, Ease.Linear)));
        player.Play("slide");
        stage.Run(0.5);
        Assert.Equal(60, box.Place().X, 0.01);
        Assert.True(player.IsPlayingClip("slide"));

        // A hidden object gets no more frames to finish in, so the clip jumps to its last value at
        // once and does not stop at 60.
        box.IsActive = false;
        Assert.Equal(110, box.Place().X);
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void ACrossFadeBlendsIntoALoop()
    {
        var box = new SceneObject("box");
        // The track stays at 100, so anything less comes from the blend: half way through a fade
        // of one second from 0, the box stands at 50.
        var player = box.Add<ClipPlayer>().Add(new Clip("idle", isLooping: true).X(box, (0, 100), (0.2f, 100)));
        player.CrossFade("idle", 1);
        stage.Run(0.5);
        Assert.Equal(50, box.Place().X, 0.01);
        stage.Run(2);
        Assert.Equal(100, box.Place().X);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void AVoiceEndsWithItsSoundUnlessItLoops()
    {
        var source = new SceneObject("voice").Add(new AudioSource { Sound = Sound.Load("Sounds/click") });
        source.Play();
        // Changing the volume of a playing voice sends a command of its own. The natural end sends
        // none, so the list below holds just two.
        source.Volume = 0.5f;
        Assert.True(source.IsPlaying);
        stage.Run(2);
        Assert.False(source.IsPlaying);
        var sent = stage.Sounds.Select(command => (command.Action, command.Volume));
        Assert.Equal([(SoundAction.Play, 1), (SoundAction.Adjust, 0.5f)], sent);

        source.IsLooping = true;
        source.Play();
        stage.Run(2);
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The tolerance is for the distance between the two vectors as a whole, not for each number.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}");

    /// <summary>
    /// Lists its hooks and calls in the order they come. Take is private on purpose: tests reach it
    /// by name, while Ring is public so that nameof can name it.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public void Ring() => Calls.Add("ring");

        protected override void OnCreate() => Calls.Add("create");

        protected override void OnEnable() => Calls.Add("enable");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnUpdate() => Calls.Add("update");

        protected override void OnAfterUpdate() => Calls.Add("after");

        protected override void OnDisable() => Calls.Add("disable");

        protected override void OnDestroy() => Calls.Add("destroy");

        private void Take(double value) => Calls.Add($"took {value}");
    }

    private sealed class Broken : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }
}

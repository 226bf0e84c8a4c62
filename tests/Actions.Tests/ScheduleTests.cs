/*
 * Checks the scheduler, which keeps actions as records and builds real actions from them. A record
 * tree has a second form, a flat list in which parents name their children by index; Flatten and
 * Rebuild convert between the two. Create turns a record and its children into an action by class
 * name, and a bad record is logged as an error. The helpers at the end make records and put
 * schedules on the actor, where an inbox shows which calls arrived.
 */
using Record = Dunmarrow.Actions.ActionScheduler.Action;
using Schedule = Dunmarrow.Actions.ActionScheduler.Schedule;

namespace Dunmarrow.Actions.Tests;

public sealed class ScheduleTests : ActionTest
{
    /// <summary>
    /// The list is in depth-first order, root, a, c, b, so the root's children stand at 1 and 3.
    /// The links are cleared before Rebuild so that they can come back only from the indexes.
    /// </summary>
    [Fact]
    public void ATreeSurvivesFlatteningAndRebuilding()
    {
        Record c = new(), b = new(), a = new() { children = [c] }, root = new() { children = [a, b] };
        var schedule = new Schedule { action = root };
        var scheduler = Hold(schedule);
        scheduler.Flatten();
        Assert.Equal([root, a, c, b], schedule.allActions);
        Assert.Equal([1, 3], root.childrenIndexList);
        (schedule.action, root.children, a.children) = (null, null, null);
        scheduler.Rebuild();
        Assert.Same(root, schedule.action);
        Assert.Equal([a, b], root.children);
        Assert.Equal([null, root, root, a], new[] { root.parent, a.parent, b.parent, c.parent });
    }

    /// <summary>
    /// The list holds one record at index 0, so the cases are a record that is its own child, an
    /// index past the end and a negative one. Each ends in one logged error, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void AListThatIsNoTreeLeavesAnEmptySchedule(int child)
    {
        var schedule = new Schedule { allActions = [new Record { childrenIndexList = [child] }] };
        Hold(schedule).Rebuild();
        Assert.Null(schedule.action);
        Assert.Equal(LogKind.Error, Assert.Single(Stage.Logged).Kind);
    }

    /// <summary>
    /// The automatic schedule delivers 7 and 0.5 before any call to Run. Of two schedules with one
    /// name the first runs, so nothing arrives from the Boolean one; an unknown name adds nothing.
    /// </summary>
    [Fact]
    public void SchedulesRunAtTheStartOrByName()
    {
        var inbox = Actor.Add(new Inbox());
        var scheduler = Hold(
            new Schedule { name = "twin", action = Call("String") },
            new Schedule { name = "twin", action = Call("Boolean") },
            new Schedule { isAutoRun = true, action = Of("Sequence", Call("Int64"), Call("Double")) });
        Tick(3);
        scheduler.Run("twin");
        scheduler.Run("unknown");
        Tick(3);
        Assert.Equal([7, 0.5f, "text"], inbox.Received);
    }

    [Fact]
    public void EveryConcreteActionCanBeNamed()
    {
        // These cannot be built by name; a record for SpeedAction is among the bad ones below.
        Type[] unnamed = [typeof(SpeedAction), typeof(EmptyAction)];
        // Found by reflection, so a new public sealed action joins this test by itself. The four
        // types added at the end do not rely on the sealed filter.
        var named = typeof(SceneAction).Assembly.GetExportedTypes()
            .Where(type => type.IsSubclassOf(typeof(SceneAction)) && type.IsSealed)
            .Except(unnamed)
            .Concat([typeof(MoveBy), typeof(ScaleTo), typeof(JumpBy), typeof(BezierBy)]);
        Assert.All(named, type =>
        {
            var record = new Record { classType = type.Name, duration = 1, children = [Of("Delay")], objects = [Actor] };
            Assert.IsType(type, ActionScheduler.Create(record));
        });
    }

    /// <summary>
    /// An integer of 1 picks the model at X = 9, and 0 or none picks the vector at X = 1. JumpTo
    /// reads this choice from its second integer, the others from their first.
    /// </summary>
    [Theory]
    [InlineData("MoveTo", new[] { 0 }, 1)]
    [InlineData("MoveTo", new[] { 1 }, 9)]
    [InlineData("JumpTo", new[] { 3 }, 1)]
    [InlineData("JumpTo", new[] { 3, 1 }, 9)]
    [InlineData("BezierTo", new[] { 1 }, 9)]
    public void ADestinationIsAVectorOrAnotherObject(string name, int[] integers, float x)
    {
        var model = new SceneObject("model");
        model.Transform.Position = new(9, 0, 0);
        Play(ActionScheduler.Create(
            new Record { classType = name, integers = integers, vectors = [Vector3.UnitX], sceneObjects = [model] }));
        AssertNear(new(x, 0, 0), Actor.Transform.Position);
    }

    /// <summary>
    /// Each bad record follows a good call in a sequence. The inbox stays empty, so one fault must
    /// drop the whole tree before its first child acts.
    /// </summary>
    [Fact]
    public void ABadRecordAnywhereIsLoggedAndNothingRuns()
    {
        var inbox = Actor.Add(new Inbox());
        Record[] bad =
        [
            Of("System.Diagnostics.Process"), Of("SpeedAction"), Of("ParallelGroup"), Of("EaseIn", Call("String")),
            Of("UiSetColor"), Of("EaseElasticIn", Of("Delay")),
        ];
        foreach (var record in bad)
            Play(ActionScheduler.Create(Of("Sequence", Call("String"), record)));
        Assert.Empty(inbox.Received);
        Assert.Equal(bad.Length, Stage.Logged.Count(entry => entry.Kind == LogKind.Error));
    }

    /// <summary>
    /// Reading changes the record: one colour grows to two, filled up with white, and three
    /// integers are cut to two.
    /// </summary>
    [Fact]
    public void ReadingASlotResizesIt()
    {
        var record = new Record { colors = [Color.Black], integers = [1, 2, 3] };
        Assert.Equal([Color.Black, Color.White], record.getColor(2));
        record.getInt(2);
        Assert.Equal([1, 2], record.integers);
    }

    private static Record Of(string name, params Record[] children) => new() { classType = name, children = [.. children] };

    /// <summary>
    /// Holds an argument of each kind at once; the second string decides which is sent, such as
    /// Int64 for the 7 or String for the text.
    /// </summary>
    private Record Call(string argumentType) => new()
    {
        classType = "CallAction",
        target = Actor,
        strings = [nameof(Inbox.Take), argumentType, "text"],
        integers = [7],
        floats = [0.5f],
    };

    private ActionScheduler Hold(params Schedule[] schedules) => Actor.Add(new ActionScheduler { schedules = schedules });
}

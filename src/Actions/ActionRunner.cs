namespace Dunmarrow.Actions;

/// <summary>Owns every running action, and steps each once a frame in the order they were started.</summary>
public sealed class ActionRunner : Component
{
    private static readonly Singleton<ActionRunner> instance = new("_ActionRunner", isKeptAcrossScenes: true);

    private readonly List<SceneAction> actionsList = [];
    private double realTimeStamp = Clock.RealTime;

    public static ActionRunner Instance() => instance.Value;

    public static void RunAction(SceneObject? target, SceneAction? action)
    {
        if (action == null || !target.Exists())
            return;
        action.startWithTarget(target);
        Instance().actionsList.Add(action);
    }

    public static void StopAllActions(SceneObject? target) => StopWhere(action => RunsOn(action, target));

    /// <summary>Stops this very action, whichever object it runs on.</summary>
    public static void StopAction(SceneObject? target, SceneAction? action) => StopWhere(running => running == action);

    public static void StopActionByTag(SceneObject? target, int tag) =>
        StopWhere(action => RunsOn(action, target) && action.tag == tag);

    /// <summary>The earliest started of the object's actions with this tag.</summary>
    public static SceneAction? GetActionByTag(SceneObject? target, int tag) =>
        instance.Existing?.actionsList.Find(action => RunsOn(action, target) && action.tag == tag);

    public static int NumberOfRunningActions(SceneObject? target) =>
        instance.Existing?.actionsList.Count(action => RunsOn(action, target)) ?? 0;

    protected override bool IsBusy => actionsList.Count > 0;

    protected override void OnUpdate()
    {
        float realStep = (float)(Clock.RealTime - realTimeStamp), gameStep = Clock.Delta;
        realTimeStamp = Clock.RealTime;
        // A step may call back into the game, which may start and stop actions: the list can change under this loop.
        for (int i = 0; i < actionsList.Count; i++)
        {
            var action = actionsList[i];
            if (action.target.Exists())
            {
                action.step(action.ignoreTimeScale ? realStep : gameStep);
                if (!action.isDone())
                    continue;
            }
            action.stop();
            actionsList.Remove(action);
            i--;
        }
    }

    private static bool RunsOn(SceneAction action, SceneObject? target) => target.Exists() && action.target == target;

    private static void StopWhere(Predicate<SceneAction> matches)
    {
        if (instance.Existing?.actionsList is not { } actions)
            return;
        for (int i = 0; i < actions.Count; i++)
        {
            if (!matches(actions[i]))
                continue;
            actions[i].stop();
            actions.RemoveAt(i--);
        }
    }
}

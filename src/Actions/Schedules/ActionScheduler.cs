namespace Dunmarrow.Actions;

/// <summary>Runs trees of actions that are described by data instead of code, on its own object.</summary>
public sealed partial class ActionScheduler : Component
{
    public Schedule[]? schedules { get; set; }

    /// <summary>Builds the action that a record describes; null, with a line in the log, when any record of it is bad.</summary>
    public static SceneAction? Create(Action? record)
    {
        try
        {
            return ActionFactories.Build(record);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"Cannot build a scheduled action: {error.Message}");
            return null;
        }
    }

    /// <summary>Runs the first schedule with this name, if there is one.</summary>
    public void Run(string name)
    {
        if (schedules?.FirstOrDefault(schedule => schedule.name == name) is { } found)
            Run(found);
    }

    /// <summary>To be called before the schedules are stored: writes each tree into its flat list.</summary>
    public void Flatten()
    {
        foreach (var schedule in schedules ?? [])
            schedule.Flatten();
    }

    /// <summary>To be called after the schedules are loaded: makes each tree from its flat list.</summary>
    public void Rebuild()
    {
        foreach (var schedule in schedules ?? [])
            schedule.Rebuild();
    }

    protected override void OnStart()
    {
        foreach (var schedule in schedules?.Where(schedule => schedule.isAutoRun) ?? [])
            Run(schedule);
    }

    private void Run(Schedule schedule) => ActionRunner.RunAction(Owner, Create(schedule.action));
}

namespace Dunmarrow.Kit;

/// <summary>
/// Every sprite's actions and their collision windows. The first one created answers the static queries, which are an
/// error without one: ask <see cref="IsDatabaseExist"/> first.
/// </summary>
public sealed class GDataBase : Component
{
    private const string DASH = "-";

    private static GDataBase? dataBase;

    public SpriteData[] spriteData = [];

    private Dictionary<string, Action> actionTable = [];
    private Dictionary<string, Collision>? collisionTable;

    static GDataBase() => Runtime.Stopped += () => dataBase = null;

    private static GDataBase Registered => GDB() ?? throw new InvalidOperationException("There is no sprite data base.");

    public static GDataBase? GDB()
    {
        if (dataBase.Exists())
            return dataBase;
        Log.Warning("The data base was not created: attach a GDataBase component to a scene object and give it its data.");
        return null;
    }

    public static bool IsDatabaseExist() => dataBase.Exists();

    /// <summary>Registers a data base and builds its tables. The one that it replaces is destroyed with its object.</summary>
    public static void SetDataBase(GDataBase? customDatabase)
    {
        if (customDatabase == null)
            return;
        if (dataBase.Exists() && dataBase != customDatabase)
            dataBase.MakeWayFor(customDatabase);
        dataBase = customDatabase;
        customDatabase.init();
    }

    public static Action[]? getActions(string spriteName) =>
        Array.Find(Registered.spriteData, sprite => sprite.spriteName == spriteName)?.actionList;

    public static bool containsAction(string spriteName, string actionName) => getAction(spriteName, actionName) != null;

    public static Action? getAction(string spriteName, string actionName) =>
        Registered.actionTable.GetValueOrDefault(Key(spriteName, actionName));

    public static Collision? getCollision(string spriteName, string actionName, string collisionName)
    {
        var table = Registered.collisionTable ?? throw new InvalidOperationException("The collision table was not built.");
        return table.GetValueOrDefault(Key(spriteName, actionName, collisionName));
    }

    internal static string Key(params ReadOnlySpan<string?> names) => string.Join(DASH, names);

    protected override void OnCreate()
    {
        if (!IsDatabaseExist())
            SetDataBase(this);
    }

    private void MakeWayFor(GDataBase successor)
    {
        // Destroying an object that holds the successor would leave no data base at all.
        if (successor.Exists() && successor.Owner.IsWithin(Owner))
            Remove();
        else
            Owner.Destroy();
    }

    private void init()
    {
        var actions = spriteData.SelectMany(sprite => sprite.actionList, (sprite, action) => (sprite.spriteName, action));
        actionTable = [];
        foreach (var (spriteName, action) in actions)
            actionTable.Add(Key(spriteName, action.actionName), action);
        collisionTable = [];
        foreach (var (spriteName, action) in actions)
        {
            foreach (var collision in action.collisions)
                collisionTable.Add(Key(spriteName, action.actionName, collision.collisionName), collision);
        }
    }

    public sealed class SpriteData
    {
        public string spriteName = "";
        public Action[] actionList = [];
    }

    public sealed class Action
    {
        public string actionName = "";

        /// <summary>Seconds; 0 or less for the length of its animation.</summary>
        public float actionContinuedTime;

        public Collision[] collisions = [];
    }

    /// <summary>A span of an action, in seconds, during which one hit collider is open.</summary>
    public sealed class Collision
    {
        public string collisionName = "";
        public float collideStartTime;

        /// <summary>0 or less stays open to the action's end.</summary>
        public float collideEndTime;

        /// <summary>One cool-down for all targets, not one for each.</summary>
        public bool singleCollide;

        public float coolDown;

        /// <summary>The path of the collider's object below the sprite.</summary>
        public string colliderPath = "";

        internal bool IsOpenAt(float time) => time >= collideStartTime && (collideEndTime <= 0 || time <= collideEndTime);
    }
}

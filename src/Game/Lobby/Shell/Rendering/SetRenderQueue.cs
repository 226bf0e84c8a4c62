namespace Dunmarrow.Game;

/// <summary>Puts an object and everything under it into one render queue.</summary>
public sealed class SetRenderQueue : Component
{
    private const int SORTING_ORDER = 50;

    public int m_queues { get; set; } = Material.DEFAULT_QUEUE;

    public static void ChildOrder(Transform root, int order)
    {
        foreach (var renderer in root.Owner.Children.SelectMany(child => child.GetAll<Renderer>()))
            Enqueue(renderer, order);
    }

    /// <summary>Called by the object pool as it hands the object out.</summary>
    public void OnSpawned() => Enqueue(Owner.Require<Renderer>(), m_queues);

    protected override void OnCreate() => Apply();

    protected override void OnAfterUpdate()
    {
        if (Owner.Get<Camera>() is { IsRunning: true })
            Apply();
    }

    private static void Enqueue(Renderer renderer, int queue)
    {
        renderer.Material ??= new Material();
        renderer.Material.RenderQueue = queue;
    }

    private void Apply()
    {
        var renderer = Owner.Require<Renderer>();
        renderer.SortingOrder = SORTING_ORDER;
        Enqueue(renderer, m_queues);
        ChildOrder(Transform, m_queues);
    }
}

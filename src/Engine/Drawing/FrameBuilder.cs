/*
 * Build handles the cameras one after another, from the lowest order up. For each, Gather walks
 * the scene tree and fills the item and key lists, then Paint sorts the keys, draws the items
 * through the shared painter and empties both lists. The lists are reused, so they must be empty
 * before the next camera gathers.
 */
using System.Runtime.InteropServices;

namespace Dunmarrow.Engine;

/// <summary>Turns the scene into a draw list: for each camera, gathers what it sees, sorts it and lets it paint.</summary>
internal sealed class FrameBuilder
{
    private readonly List<Camera> cameras = [];
    private readonly List<Item> items = [];
    private readonly List<SortKey> keys = [];
    private readonly Painter painter = new();

    public void Build(World world, DrawList list)
    {
        // Begin comes first because it sets the list's width and height, which bound each viewport
        // below.
        list.Begin();
        GlyphCache.BeginFrame();
        OrderCameras(world);
        foreach (var camera in cameras)
        {
            var viewport = camera.PixelRect.Intersect(new Rect(0, 0, list.Width, list.Height));
            if (viewport.IsEmpty)
                continue;
            foreach (var root in world.Roots)
                Gather(root, camera, 1, 0, viewport);
            painter.BeginCamera(list, camera, viewport);
            Paint();
        }
    }

    private void OrderCameras(World world)
    {
        cameras.Clear();
        foreach (var camera in world.Cameras)
        {
            int place = cameras.Count;
            // Only a strictly higher order is passed, so cameras of equal order keep the world's
            // order.
            while (place > 0 && cameras[place - 1].Order > camera.Order)
                place--;
            cameras.Insert(place, camera);
        }
    }

    private void Gather(SceneObject node, Camera camera, float opacity, int elevation, Rect scissor)
    {
        // Opacity multiplies down the tree: 0.5 under 0.5 gives 0.25. Zero skips the whole
        // subtree, whereas a renderer with zero alpha hides only itself.
        opacity *= node.Opacity;
        if (!node.IsActive || opacity <= 0)
            return;
        elevation += node.Elevation;
        if (node.ClipArea is { IsRunning: true } area)
            scissor = scissor.Intersect(area.OnScreen(camera));
        if (node.Renderer is { IsRunning: true, Color.A: > 0 } renderer && camera.Sees(node.Layer))
        {
            // Depth is negated so that the farthest sorts first. The index is taken before the
            // item is added, so it points at that item.
            keys.Add(new SortKey(Rank(renderer, elevation), -Depth(node, camera), items.Count));
            items.Add(new Item(renderer, opacity, scissor));
        }
        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
            Gather(child, camera, opacity, elevation, scissor);
    }

    /// <summary>
    /// The layer counts from bit 56, order plus elevation from bit 20, and the queue below that, so
    /// a queue must stay under 1,048,576. Adding instead of combining bits lets a negative order
    /// borrow correctly: order -1 ranks just below order 0 in its layer.
    /// </summary>
    private static long Rank(Renderer renderer, int elevation) =>
        ((long)renderer.SortingLayerIndex << 56) + ((long)(renderer.SortingOrder + elevation) << 20)
        + (renderer.Material?.RenderQueue ?? Material.DEFAULT_QUEUE);

    private static float Depth(SceneObject node, Camera camera) => camera.SortMode switch
    {
        SortMode.Depth => Vector3.Dot(node.Transform.Position - camera.Transform.Position, camera.Transform.Forward),
        SortMode.Distance => Vector3.Distance(node.Transform.Position, camera.Transform.Position),
        _ => 0,
    };

    private void Paint()
    {
        keys.Sort();
        foreach (var key in keys)
        {
            var (renderer, opacity, scissor) = items[key.Index];
            painter.Begin(renderer, opacity, scissor);
            // A renderer that throws is logged, and the rest are still drawn and the lists still
            // emptied.
            try
            {
                renderer.Draw(painter);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
        keys.Clear();
        items.Clear();
    }

    private readonly record struct Item(Renderer Renderer, float Opacity, Rect Scissor);

    private readonly record struct SortKey(long Rank, float Nearness, int Index) : IComparable<SortKey>
    {
        /// <summary>
        /// List.Sort is not stable, so the index settles ties: later in the tree draws on top.
        /// </summary>
        public int CompareTo(SortKey other) =>
            Rank != other.Rank ? Rank.CompareTo(other.Rank)
            : Nearness != other.Nearness ? Nearness.CompareTo(other.Nearness)
            : Index - other.Index;
    }
}

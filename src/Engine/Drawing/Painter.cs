namespace Dunmarrow.Engine;

/// <summary>A corner of a shape, in its object's design pixels, with its place in texture space.</summary>
public readonly record struct Corner(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>
/// What a renderer draws with. It takes shapes in the object's design pixels, and applies the transform, the camera,
/// the renderer's colour and the inherited opacity.
/// </summary>
public sealed class Painter
{
    private DrawList list = new();
    private Matrix4x4 worldToPixels;
    private float near, far;

    private Vector4 xAxis, yAxis, zAxis, origin;
    private Vector4 tint;
    private Rect scissor;

    /// <summary>The size on screen of one design pixel at the object's origin, along its more visible axis.</summary>
    internal float PixelScale => MathF.Max(ScreenStep(xAxis).Length(), ScreenStep(yAxis).Length());

    /// <summary>Draws a region of a texture (texture space, y down) over a rectangle (y up).</summary>
    public void Fill(Texture texture, in Rect area, in Rect region)
    {
        uint color = Pixel.Pack(tint);
        Fill(texture, area, region, color, color);
    }

    public void Quad(Texture texture, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        Vector4 first = Project(a.Position), second = Project(b.Position);
        Vector4 third = Project(c.Position), fourth = Project(d.Position);
        if (IsOutOfSight(first, second, third, fourth))
            return;
        var quad = list.AddQuad(texture, scissor);
        quad[0] = ToVertex(first, a.Uv.X, a.Uv.Y, Shade(a.Color));
        quad[1] = ToVertex(second, b.Uv.X, b.Uv.Y, Shade(b.Color));
        quad[2] = ToVertex(third, c.Uv.X, c.Uv.Y, Shade(c.Color));
        quad[3] = ToVertex(fourth, d.Uv.X, d.Uv.Y, Shade(d.Color));
    }

    public void Triangle(Texture texture, in Corner a, in Corner b, in Corner c) => Quad(texture, a, b, c, c);

    internal uint Shade(Color color) => Pixel.Pack(Pixel.Premultiply(color) * tint);

    internal void Fill(Texture texture, in Rect area, in Rect region, uint top, uint bottom)
    {
        var bottomLeft = origin + xAxis * area.X + yAxis * area.Y;
        var topLeft = bottomLeft + yAxis * area.Height;
        Vector4 bottomRight = bottomLeft + xAxis * area.Width, topRight = topLeft + xAxis * area.Width;
        if (IsOutOfSight(topLeft, bottomLeft, bottomRight, topRight))
            return;
        var quad = list.AddQuad(texture, scissor);
        quad[0] = ToVertex(topLeft, region.X, region.Y, top);
        quad[1] = ToVertex(bottomLeft, region.X, region.MaxY, bottom);
        quad[2] = ToVertex(bottomRight, region.MaxX, region.MaxY, bottom);
        quad[3] = ToVertex(topRight, region.MaxX, region.Y, top);
    }

    /// <summary>Moves the origin of what is drawn next; snapping puts it on the nearest corner of a screen pixel.</summary>
    internal void MoveOrigin(Vector2 offset, bool snap)
    {
        origin += xAxis * offset.X + yAxis * offset.Y;
        if (snap)
            (origin.X, origin.Y) = (MathF.Round(origin.X / origin.W) * origin.W, MathF.Round(origin.Y / origin.W) * origin.W);
    }

    internal void BeginCamera(DrawList target, Camera camera, Rect viewport)
    {
        (list, worldToPixels, near, far, scissor) = (target, camera.WorldToPixels(), camera.Near, camera.Far, viewport);
        if (camera.Background.A <= 0)
            return;
        (xAxis, yAxis, origin) = (Vector4.UnitX, Vector4.UnitY, new Vector4(0, 0, near, 1));
        tint = Pixel.Premultiply(camera.Background);
        Fill(Picture.Solid.Texture, viewport, Rect.Unit);
    }

    internal void Begin(Renderer renderer, float opacity, in Rect area)
    {
        var toPixels = renderer.Transform.LocalToWorld * worldToPixels;
        float unit = 1 / renderer.Owner.PixelsPerUnit;
        (xAxis, yAxis, zAxis, origin) = (toPixels.X * unit, toPixels.Y * unit, toPixels.Z * unit, toPixels.W);
        scissor = area;
        tint = Pixel.Premultiply(renderer.Color) * Math.Min(opacity, 1);
        // With premultiplied blending, a colour without alpha adds its light and hides nothing.
        if (renderer.Material?.Shader == Shader.Additive)
            tint.W = 0;
    }

    private static Vertex ToVertex(Vector4 point, float u, float v, uint color) =>
        new(point.X / point.W, point.Y / point.W, point.W, u, v, color);

    private Vector4 Project(Vector3 local) => origin + xAxis * local.X + yAxis * local.Y + zAxis * local.Z;

    private Vector2 ScreenStep(Vector4 axis) => (axis.AsVector2() - origin.AsVector2() * (axis.W / origin.W)) / origin.W;

    private bool IsOutOfSight(Vector4 a, Vector4 b, Vector4 c, Vector4 d)
    {
        if (Vector4.MinNative(Vector4.MinNative(a, b), Vector4.MinNative(c, d)).Z is var depth && (depth < near || depth > far))
            return true;
        (a, b, c, d) = (a / a.W, b / b.W, c / c.W, d / d.W);
        var min = Vector4.MinNative(Vector4.MinNative(a, b), Vector4.MinNative(c, d));
        var max = Vector4.MaxNative(Vector4.MaxNative(a, b), Vector4.MaxNative(c, d));
        // Written so that a corner that is not a number counts as out of sight.
        return !(max.X > scissor.X && min.X < scissor.MaxX && max.Y > scissor.Y && min.Y < scissor.MaxY);
    }
}

namespace Dunmarrow.Engine;

/// <summary>Builds scene trees. Every number is in design pixels from the parent's origin, x right and y up.</summary>
public static class Layout
{
    public static SceneObject AddChild(this SceneObject parent, string name, float x = 0, float y = 0) =>
        new SceneObject(name, parent).MoveTo(x, y);

    public static SceneObject MoveTo(this SceneObject target, float x, float y)
    {
        var units = new Vector2(x, y) / target.PixelsPerUnit;
        target.Transform.LocalPosition = new Vector3(units, target.Transform.LocalPosition.Z);
        return target;
    }

    /// <summary>The local position in design pixels.</summary>
    public static Vector2 Place(this SceneObject target) => target.Transform.LocalPosition.AsVector2() * target.PixelsPerUnit;

    /// <summary>A sprite at its picture's own size; a null picture leaves it empty for now.</summary>
    public static Sprite AddSprite(this SceneObject parent, string name, string? picture, float x = 0, float y = 0) =>
        parent.AddChild(name, x, y).Add(new Sprite { Picture = picture == null ? null : Atlas.Picture(picture) });

    /// <summary>A sprite stretched to a size; a picture with a border keeps its corners.</summary>
    public static Sprite AddSprite(
        this SceneObject parent, string name, string? picture, float x, float y, float width, float height)
    {
        var sprite = parent.AddSprite(name, picture, x, y);
        sprite.Size = new Vector2(width, height);
        return sprite;
    }

    public static Sprite AddRectangle(
        this SceneObject parent, string name, Color color, float x, float y, float width, float height) =>
        parent.AddChild(name, x, y).Add(new Sprite { Picture = Picture.Solid, Color = color, Size = new Vector2(width, height) });

    public static Label AddLabel(
        this SceneObject parent, string name, string text, TextStyle style, float x = 0, float y = 0) =>
        parent.AddChild(name, x, y).Add(new Label { Text = text, Style = style });

    public static BoxCollider AddCollider(this SceneObject target, float width, float height) =>
        target.Add(new BoxCollider { Size = new Vector3(width, height, 0) / target.PixelsPerUnit });

    /// <summary>A top object on its own layer, with a flat camera that shows the design screen centred on it.</summary>
    public static SceneObject NewCanvas(string name, int layer, int cameraOrder)
    {
        var canvas = new SceneObject(name) { Layer = layer };
        canvas.AddFlatCamera("Camera", cameraOrder);
        return canvas;
    }

    /// <summary>An orthographic camera that shows the design screen centred on its parent, on the parent's layer.</summary>
    public static Camera AddFlatCamera(this SceneObject parent, string name, int order)
    {
        const float Distance = 50;
        var holder = parent.AddChild(name);
        holder.Transform.LocalPosition = new Vector3(0, 0, -Distance);
        return holder.Add(new Camera
        {
            OrthographicSize = Screen.DESIGN_HEIGHT / 2f / parent.PixelsPerUnit,
            LayerMask = 1 << parent.Layer,
            Order = order,
        });
    }
}

namespace Dunmarrow.Kit;

/// <summary>One texture on a quad, a local unit to the pixel unless sized by hand. It can keep facing as a camera does.</summary>
public sealed class GImage : MeshComponent
{
    public bool updateOnceInEditor;
    public Texture? image;
    public Adjust adjust = Adjust.CenterMiddle;
    public Color color = Color.White;
    public Camera? billboardCamera;
    public bool customSize;
    public float customWidth;
    public float customHeight;

    private readonly Mesh mesh = new();
    private float imageWidth;
    private float imageHeight;

    /// <summary>The point of the quad that sits on the object's origin.</summary>
    public enum Adjust
    {
        LeftTop, CenterTop, RightTop,
        LeftMiddle, CenterMiddle, RightMiddle,
        LeftBottom, CenterBottom, RightBottom,
    }

    /// <summary>Null leaves the last picture on the screen.</summary>
    public void setImage(Texture? image)
    {
        this.image = image;
        updateMesh();
    }

    public Texture? getImage() => image;

    public float getWidth() => customSize ? customWidth : imageWidth;

    public float getHeight() => customSize ? customHeight : imageHeight;

    protected override void OnStart() => updateMesh();

    protected override void OnAfterUpdate() => FollowCamera();

    protected override void OnDrawSelected(IMarkerCanvas canvas)
    {
        updateMesh();
        FollowCamera();
    }

    private void updateMesh()
    {
        if (image == null)
            return;
        material().MainTexture = image;
        (imageWidth, imageHeight) = (image.Width, image.Height);
        mesh.FillWithQuad((int)adjust, new Vector2(getWidth(), getHeight()), color);
        getFilter().Mesh = mesh;
    }

    private void FollowCamera()
    {
        if (billboardCamera.Exists())
            Transform.Rotation = Angles.LookAlong(billboardCamera.Transform.Forward);
    }
}

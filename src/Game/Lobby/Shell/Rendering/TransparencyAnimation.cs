namespace Dunmarrow.Game;

/// <summary>Copies one animated alpha onto its object's sprite and, in white, onto a text.</summary>
public sealed class TransparencyAnimation : Component
{
    public float alphaValue { get; set; }
    public Label? textMesh { get; init; }

    protected override void OnUpdate()
    {
        Owner.Require<Sprite>().Alpha = alphaValue;
        textMesh?.Color = Color.White.WithAlpha(alphaValue);
    }
}

namespace Dunmarrow.Game;

/// <summary>The loading indicator: four suits that light up in turn.</summary>
public sealed partial class Loading : Component
{
    public const string CLIP_RUN = "Loading_Fast", CLIP_OUT = "Loading_Out";
}

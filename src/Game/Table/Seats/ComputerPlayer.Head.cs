namespace Dunmarrow.Game;

// Who the seat's player appears to be.
public sealed partial class ComputerPlayer
{
    private CPUProfile? headProfile;

    public void setProfile(CPUProfile profile)
    {
        headPositionObj.DestroyNow();
        headProfile?.Destroy();
        headProfile = profile;
        nameTextObj.Text = profile.name;
        if (profile.profile is not { } head)
            return;

        head.SetParent(headHolder, keepWorldPose: false);
        head.Transform.LocalPosition = head.Transform.LocalEuler = Vector3.Zero;
        head.Transform.LocalScale = new Vector3(HEAD_SCALE);
        head.IsActive = true;
        GUtil.SetLayer(head, headHolder.Layer, true);
        matchSortingLayer(head);
    }

    protected override void OnDestroy() => headProfile?.Destroy();

    /// <summary>Keeps the order of the head's pictures, puts its texts over them, and the whole under the seat's plate.</summary>
    private static void matchSortingLayer(SceneObject head)
    {
        int[] orders = [.. head.GetAll<Sprite>().Select(sprite => sprite.SortingOrder).DefaultIfEmpty()];
        int highest = orders.Max();
        foreach (var label in head.GetAll<Label>())
            label.SortingOrder = ++highest;
        foreach (var renderer in head.GetAll<Renderer>())
            renderer.SortingOrder += HEAD_ORDER - orders.Min();
    }
}

using System.Collections;

namespace Dunmarrow.Game;

/// <summary>
/// Runs the downloads of the opponents' pictures, and holds their heads until the table seats them. It adds itself to the
/// scene when it is first needed.
/// </summary>
public sealed class StaticRoutineHost : Component
{
    private static readonly Singleton<StaticRoutineHost> instance = new(nameof(StaticRoutineHost), isKeptAcrossScenes: false);

    /// <summary>The parent of the heads that have no seat yet.</summary>
    internal static SceneObject WaitingRoom => instance.Value.Owner;

    public static void DoRoutine(string? tempUrl, Sprite? tempSprite, string name)
    {
        if (tempSprite.Exists())
            instance.Value.StartRoutine(LoadCPUProfile(tempUrl, tempSprite, name));
    }

    /// <summary>The table has been left: stops the downloads, and drops the opponents that it never seated.</summary>
    public static void StopAll()
    {
        StopDownloads();
        GameManager.AbandonOpponents();
        instance.Existing?.Owner.DestroyNow();
    }

    internal static void StopDownloads() => instance.Existing?.StopRoutines();

    private static IEnumerator LoadCPUProfile(string? address, Sprite sprite, string name) =>
        Portrait.Download(address, picture =>
        {
            if (sprite.Exists())
                sprite.Picture = new Picture(picture);
            GameManager.CountPicture(name, picture);
        });
}

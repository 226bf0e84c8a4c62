using System.Collections;

namespace Dunmarrow.Game;

/// <summary>
/// The players' pictures of one visit to a screen. Each is downloaded once, and goes to the sprites that show its player
/// at the moment when it arrives.
/// </summary>
public sealed class PictureCache : Component
{
    private readonly Dictionary<string, Picture> profilePics = [];
    private readonly Dictionary<Sprite, string> sitters = [];
    private readonly HashSet<string> downloading = [];

    /// <summary>The number of downloads in flight.</summary>
    public int loadingQueue => downloading.Count;

    private Picture DefaultSprite => field ??= new Picture(Portrait.DefaultTexture);

    /// <summary>Makes an avatar this player's: their frame, and their picture if it is here. It starts no download.</summary>
    public void Assign(Sprite avatar, PlayerSummary player)
    {
        sitters[avatar] = player.Id;
        avatar.Picture = profilePics.GetValueOrDefault(player.Id, DefaultSprite);
        GameManager.ChangeAvatarFrame(avatar, player.Frame);
    }

    /// <summary>Starts a download, unless the player has no picture, or it is here or on its way.</summary>
    public void Fetch(PlayerSummary player)
    {
        if (Portrait.IsAddress(player.PictureAddress) && !profilePics.ContainsKey(player.Id) && downloading.Add(player.Id))
            StartRoutine(LoadProfile(player.PictureAddress, player.Id));
    }

    /// <summary>Ends the visit: abandons the downloads and frees the pictures.</summary>
    public void Clear()
    {
        StopRoutines();
        foreach (var picture in profilePics.Values.Where(picture => picture.Texture != Portrait.DefaultTexture))
            picture.Texture.Free();
        profilePics.Clear();
        sitters.Clear();
        downloading.Clear();
    }

    private IEnumerator LoadProfile(string? url, string id) => Portrait.Download(url, texture =>
    {
        downloading.Remove(id);
        var picture = profilePics[id] = new Picture(texture);
        foreach (var (avatar, sitter) in sitters)
        {
            if (sitter == id)
                avatar.Picture = picture;
        }
    });
}

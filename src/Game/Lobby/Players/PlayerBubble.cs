/*
 * Builds a small bubble once and reuses it for whichever player is picked. Show places it at the
 * avatar, fills in the texts, takes the picture from the cache and plays the entry clip; Hide
 * removes it at once, without a clip.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The bubble beside a player's picture: level, name, win rate, and a button for the details.</summary>
public sealed class PlayerBubble
{
    private const string CLIP_IN = "Info_In";
    private const float WIDTH = 512, HEIGHT = 116, TAIL_REACH = 52, START_SCALE = 0.85f;

    /// <summary>Keeps the bubble of a list's last, half-hidden row on the screen.</summary>
    private const float LOWEST_Y = (HEIGHT - Screen.DESIGN_HEIGHT) / 2 + 4;

    private readonly SceneObject root;
    private readonly PictureCache pictures;
    private readonly Sprite profile;
    private readonly PlayerCaption caption;
    private readonly Label percentage;
    private readonly ClipPlayer clips;

    public PlayerBubble(SceneObject parent, PictureCache pictures, string detailsButton)
    {
        this.pictures = pictures;
        root = parent.AddChild("Bubble");
        // The root's origin is the point of contact with the avatar. The plate's middle lies 52 +
        // 256 = 308 to its right, which leaves 52 for the tail.
        var plate = root.AddPlate("Plate", "panel", TAIL_REACH + WIDTH / 2, 0, WIDTH, HEIGHT).Owner;
        plate.AddCollider(WIDTH, HEIGHT);
        plate.Tag = TouchManager.INERT;
        plate.AddSprite("Tail", "bubble_tail", -WIDTH / 2 - 6, 0);
        profile = plate.AddAvatar("Profile", -194, 0, 62);
        caption = new PlayerCaption(plate, -138, 0, 170);

        var winRate = plate.AddChild("WinRate", 74);
        percentage = winRate.AddLabel("Percentage", "", Theme.Amount.Fit(76), 0, 12);
        winRate.AddLabel("Text", () => Text(OTHERS, "WinRate"), Theme.Caption, 0, -15);
        plate.AddButton(detailsButton, ButtonKind.Go, () => Text(OTHERS, "Player_Details"), 178, 0, 116, 48);

        // Scaling the root rather than the plate makes the bubble grow out of the avatar.
        var grow = PanelClips.FadeIn(CLIP_IN, root).Scale(root, (0, START_SCALE), (PanelClips.ENTRY_SECONDS, 1, Ease.Overshoot));
        clips = root.Add<ClipPlayer>().Add(grow);
        Hide();
    }

    /// <summary>Opens the bubble so that it points at an avatar.</summary>
    public void Show(PlayerSummary player, Sprite avatar)
    {
        root.IsActive = true;
        root.Transform.Position = avatar.Transform.Position;
        // Only the height is limited. At LOWEST_Y the plate's lower edge is 4 above the bottom of
        // the design area, and the tail rises with it.
        root.MoveTo(root.Place().X, Math.Max(root.Place().Y, LOWEST_Y));
        caption.Show(player.Name, player.Level);
        percentage.Text = player.WinRate;
        // Assign shows the cached or default picture and registers this sprite for the player,
        // which is how a picture that Fetch brings later finds its way here.
        pictures.Assign(profile, player);
        pictures.Fetch(player);
        clips.Play(CLIP_IN);
    }

    public void Hide() => root.IsActive = false;
}

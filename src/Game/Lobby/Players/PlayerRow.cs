namespace Dunmarrow.Game;

/// <summary>What the rows of all lists of players have: an avatar, which is a button, and a caption.</summary>
public class PlayerRow : Component
{
    public const float HEIGHT = 70, PITCH = 78, AVATAR_DIAMETER = 48;

    /// <summary>From the middle of the avatar to the start of the caption.</summary>
    public const float CAPTION_GAP = 50;

    /// <summary>A row that looks like a button, given its width, is one from end to end, and drags its list as well.</summary>
    public PlayerRow(SceneObject row, string button, float avatarX, float captionWidth, float buttonWidth = 0)
    {
        Profile = row.AddAvatar("Profile", avatarX, 0, AVATAR_DIAMETER);
        Caption = new PlayerCaption(row, avatarX + CAPTION_GAP, 0, captionWidth);
        var target = row.AddChild(button, buttonWidth > 0 ? 0 : avatarX);
        target.AddCollider(buttonWidth > 0 ? buttonWidth : HEIGHT, HEIGHT);
        if (buttonWidth > 0)
            target.Tag = ScrollList.SURFACE_TAG;
        Profile.Owner.AddPressClips();
    }

    public Sprite Profile { get; }

    public PlayerCaption Caption { get; }
}

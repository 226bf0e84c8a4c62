/*
 * Lays out the friends screen: the list of invited friends on the left, two code cards at the top
 * right and two reward cards below them. Build makes the plates first, then hands them to the
 * parts that fill them, and sets these as the panel's required members in one initializer. Texts
 * given as functions are set up here for good, while labels that start empty wait for
 * FriendManager.Reset.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class FriendManager
{
    /// <summary>
    /// The card positions are centres: 400 apart with a width of 384, they leave a gap of 16. The
    /// left card begins at -184, again 16 from the roll, which ends at -200.
    /// </summary>
    private const float CARD_WIDTH = 384, LEFT_X = 8, RIGHT_X = 408, CODE_Y = 7, TEXT_EDGE = -172, ROW_WIDTH = 360;

    public static FriendManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Friends");
        // One cache serves the list, the bubble and the info window.
        var pictures = root.Add<PictureCache>();
        var screen = AddScreen(root, "Friend_Title", Buttons.Backdrop);
        var roll = screen.AddPlate("Invited", "panel", -400, -75, 400, 530).Owner;
        roll.AddLabel("Heading", () => Text(OTHERS, "Friend_List"), Theme.Heading.Sized(24), 0, 228);
        roll.AddRectangle("Line", Theme.Brass.WithAlpha(0.35f), 0, 198, ROW_WIDTH, 1.5f);

        var entry = AddCodeCard(screen, "InputCode", "FriendReminder_2", RIGHT_X);
        AddBonus(entry);
        var reward = AddRewardCard(screen, "InviteFrame_1", LEFT_X);
        reward.AddLabel("Each", () => Text(OTHERS, "Invite_Each"), Theme.Caption.Sized(17), 0, -52);
        var extra = AddRewardCard(screen, "InviteFrame_2", RIGHT_X);
        return root.Add(new FriendManager
        {
            Root = screen,
            Pictures = pictures,
            ownInviteCode = AddOwnCode(AddCodeCard(screen, "MyCode", "FriendReminder_1", LEFT_X)),
            inviteCode = new CodeField(entry, CODE_Y),
            inviteFrame_1 = new InviteCard(reward, "Friend_Reward", REWARD_BUTTON),
            inviteFrame_2 = new InviteCard(extra, "Friend_ExtraReward", EXTRA_BUTTON),
            exp_Bar = AddProgress(extra),
            notice_Obj = AddNotice(roll),
            List = new PlayerList(roll, new(0, -30), new(ROW_WIDTH + 16, 444), pictures, BuildRow),
            opponentInfo = new PlayerBubble(screen, pictures, Buttons.Details),
            InfoWindow = new PlayerInfoWindow(screen, "FriendInfo", pictures),
        });
    }

    /// <summary>
    /// Handed to PlayerList as the maker of its rows. The result is the plate itself, with its
    /// PlayerRow already attached.
    /// </summary>
    private static SceneObject BuildRow(SceneObject parent)
    {
        var row = parent.AddPlate("Row", "well", 0, 0, ROW_WIDTH, PlayerRow.HEIGHT).Owner;
        return row.Add(new PlayerRow(row, Buttons.Picture, avatarX: -132, captionWidth: 244)).Owner;
    }

    /// <summary>
    /// Lies in the same roll as the list; PopulateList shows it only when there are no friends.
    /// </summary>
    private static SceneObject AddNotice(SceneObject roll)
    {
        var notice = roll.AddChild("Notice");
        notice.AddSprite("Picture", "Friend_EmptySeat", 0, 40);
        notice.AddLabel("Text", () => Text(OTHERS, "FriendNotice"), Theme.Body.Colored(Theme.Quiet).Wrap(340), 0, -140);
        return notice;
    }

    private static SceneObject AddCodeCard(SceneObject screen, string headingKey, string reminderKey, float x)
    {
        var card = screen.AddPlate(headingKey, "card", x, 94, CARD_WIDTH, 192).Owner;
        // Starting at -172 and at most 206 wide, the heading ends by 34. That keeps it clear of
        // the bonus pill, whose left edge is at 110 - 62 = 48.
        card.AddLabel("Heading", () => Text(OTHERS, headingKey), Theme.Heading.Sized(24).Left().Fit(206), TEXT_EDGE, 65);
        // The wrap width mirrors the left edge: 2 * 172 = 344, which leaves a margin of 20 on both
        // sides of the card.
        card.AddLabel("Reminder", () => Text(OTHERS, reminderKey), Theme.Caption.Left().Wrap(-2 * TEXT_EDGE), TEXT_EDGE, -57);
        return card;
    }

    /// <summary>
    /// Borrows CodeField's measures and style, so that the player's own code and the friend's line
    /// up across the two cards. ShareCode reads the code back from this label.
    /// </summary>
    private static Label AddOwnCode(SceneObject card)
    {
        card.AddButton(SHARE_BUTTON, ButtonKind.Brass, () => Text(OTHERS, "Share_Button"),
            CodeField.BUTTON_X, CODE_Y, CodeField.BUTTON_WIDTH, CodeField.HEIGHT);
        var well = card.AddPlate("OwnCode", "well", CodeField.X, CODE_Y, CodeField.WIDTH, CodeField.HEIGHT).Owner;
        return well.AddLabel("Code", "", CodeField.CodeStyle);
    }

    private static void AddBonus(SceneObject card)
    {
        var bonus = card.AddPlate("Bonus", "pill_dark", CodeField.BUTTON_X, 64, CodeField.BUTTON_WIDTH, 32).Owner;
        var style = Theme.Strong.Sized(16).Colored(Theme.Gem);
        // Uses the same constant that OnSendInviteSuccess pays, so the promise and the payment
        // change together.
        bonus.AddLabel("Text", () => $"{Text(OTHERS, "FriendBonus")} {GEMS_PER_INVITE}", style, -14);
        bonus.AddSprite("Icon", "icon_gem", 40, -1, 23, 20);
    }

    /// <summary>
    /// Spans -340 to -18 in height: 16 below the code cards, which end at -2, and level with the
    /// roll's lower edge.
    /// </summary>
    private static SceneObject AddRewardCard(SceneObject screen, string name, float x) =>
        screen.AddPlate(name, "card", x, -179, CARD_WIDTH, 322).Owner;

    private static ProgressBar AddProgress(SceneObject card)
    {
        var bar = card.AddBar("Exp_Bar", -30, -52, 240, 20);
        // The bar reaches 120 to the right of its middle, so the number starts 10 beyond its end.
        bar.Owner.AddLabel("Number", "", Theme.Amount.Sized(18).Left(), 130);
        return bar;
    }
}

public sealed partial class GameManager
{
    public static FriendManager friend_Manager => Panel<FriendManager>(CurrentScene.Friend);
}

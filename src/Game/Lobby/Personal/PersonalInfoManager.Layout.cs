/*
 * Builds the personal page: the player's plate on the left, coins and game record at the upper
 * right, and the four boosts below them. Build makes the plates first, then fills them while it
 * creates the PersonalInfoManager, which keeps the labels and cards that change. The small Add
 * methods share one set of measures, so that headings, wells and columns line up. Positions count
 * from the middle of the parent plate.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class PersonalInfoManager
{
    private const float PLAYER_WIDTH = 370, BAR_WIDTH = 290;
    /// <summary>
    /// Three tallies of 152 at this pitch span 2 * 164 + 152 = 480, which fits the record's 524.
    /// </summary>
    private const float UPPER_Y = 96, UPPER_HEIGHT = 180, RECORD_WIDTH = 524, TALLY_PITCH = 164;
    /// <summary>
    /// Four cards of 180 at this pitch span 3 * 196 + 180 = 768, which leaves 23 on either side of
    /// the plate.
    /// </summary>
    private const float BOOSTS_WIDTH = 814, BOOSTS_HEIGHT = 326, BOOST_PITCH = 196;

    // Where a section's heading stands, from its plate's top left corner.
    private const float MARGIN = 24, HEADING_DROP = 32;

    /// <summary>
    /// The component sits on the root and not on the screen below it, so hiding the screen leaves
    /// the component's own object active.
    /// </summary>
    public static PersonalInfoManager Build(SceneObject parent)
    {
        var root = parent.AddChild("PersonalInfoManager");
        var screen = root.AddChild("PersonalInfo");
        screen.AddTitle(() => Text(OTHERS, "Personal_Title"), 0, LobbyScene.TITLE_Y);
        screen.AddBackButton("btn_Personal_Exit");
        var player = AddPlayerPlate(screen);
        // The plates keep gaps of 16: the player's ends at -230, the coins reach from -214 to 60
        // and the record from 76 to 600. The boosts run from -214 to 600 below both, so a change
        // to one width or position has to be carried over to its neighbours.
        var coins = AddSection(screen, "Personal_Coins", -77, UPPER_Y, 274, UPPER_HEIGHT);
        coins.AddSprite("Picture", "Personal_Purse", 40, 22);
        var record = AddSection(screen, "Personal_Stats", 338, UPPER_Y, RECORD_WIDTH, UPPER_HEIGHT);
        var boosts = AddSection(screen, "Personal_Items", 193, -173, BOOSTS_WIDTH, BOOSTS_HEIGHT);
        var panel = root.Add(new PersonalInfoManager
        {
            personalInfo_Obj = screen,
            personalInfo_Anim = screen.AddScreenClips(CLIP_IN, CLIP_OUT),
            selfSprite = player.AddAvatar("Portrait", 0, 120, 150),
            vip_Obj = player.AddSprite("Vip", "Personal_VipMark", -132, 219).Owner,
            nameText = player.AddLabel("PlayerName", "", Theme.Heading.Fit(PLAYER_WIDTH - 2 * MARGIN), 0, -28),
            levelText = player.AddLabel("Level", "", Theme.Amount.Sized(22).Left(), -BAR_WIDTH / 2, -90),
            expText = player.AddLabel("Percentage", "", Theme.Caption.Sized(18).Right(), BAR_WIDTH / 2, -91),
            expBar = player.AddBar("Experience", 0, -122, BAR_WIDTH, 22),
            coinText = AddWell(coins, "Balance", 0, -48, 234, 52).AddLabel("Amount", "", Theme.Amount.Sized(30).Fit(210), 0, 1),
            winRateText = AddAside(record, "WinRate", Theme.Amount.Sized(22), RECORD_WIDTH, UPPER_HEIGHT),
            winText = AddTally(record, "Personal_Won", -1),
            lostText = AddTally(record, "Personal_Lost", 0),
            drawText = AddTally(record, "Personal_Drawn", 1),
            commissionCard = AddBoost(boosts, "Personal_CommisionFree", 0),
            experienceCard = AddBoost(boosts, "Personal_ExpDouble", 1),
            advertsCard = AddBoost(boosts, "Personal_AdFree", 2),
            vipCard = AddBoost(boosts, "Personal_Vip", 3),
            vip_Date_Text = AddAside(boosts, "VipDate", Theme.Caption.Sized(18), BOOSTS_WIDTH, BOOSTS_HEIGHT),
        });
        // The page is built hidden, and has to be activated before it can be seen.
        screen.IsActive = false;
        return panel;
    }

    private static SceneObject AddPlayerPlate(SceneObject screen)
    {
        var plate = screen.AddPlate("Player", "panel", -415, -75, PLAYER_WIDTH, 522).Owner;
        plate.AddSprite("Glow", "halo", 0, 104, 340, 310).Color = Theme.Brass.WithAlpha(0.3f);
        // As wide as the experience bar above it, so their edges line up.
        plate.AddButton("btn_avatarFrame", ButtonKind.Brass, () => Text(OTHERS, "Personal_Frames"), 0, -196, BAR_WIDTH, 60);
        return plate;
    }

    /// <summary>
    /// The key serves as the plate's name and as the key of its heading text.
    /// </summary>
    private static SceneObject AddSection(SceneObject screen, string key, float x, float y, float width, float height)
    {
        var plate = screen.AddPlate(key, "card", x, y, width, height).Owner;
        var style = Theme.Heading.Sized(24).Left();
        // Measured from the plate's middle: on the coins' plate of 274 by 180 the heading starts
        // at (-113, 58).
        plate.AddLabel("Heading", () => Text(OTHERS, key), style, MARGIN - width / 2, height / 2 - HEADING_DROP);
        return plate;
    }

    /// <summary>A text at the right end of a section's heading line.</summary>
    private static Label AddAside(SceneObject section, string name, TextStyle style, float width, float height) =>
        section.AddLabel(name, "", style.Right(), width / 2 - MARGIN, height / 2 - HEADING_DROP);

    private static SceneObject AddWell(SceneObject parent, string name, float x, float y, float width, float height) =>
        parent.AddPlate(name, "well", x, y, width, height).Owner;

    /// <summary>
    /// Columns are -1, 0 and 1 from the middle, so the wells stand at -164, 0 and 164. The
    /// picture's name also names the well.
    /// </summary>
    private static Label AddTally(SceneObject record, string picture, int column)
    {
        // Leaves a gap of 12 between neighbouring wells.
        const float Width = TALLY_PITCH - 12;
        var well = AddWell(record, picture, column * TALLY_PITCH, -22, Width, 104);
        well.AddSprite("Picture", picture, 0, 18);
        return well.AddLabel("Count", "", Theme.Strong.Fit(Width - 16), 0, -28);
    }

    /// <summary>
    /// Columns run from 0 to 3, and subtracting 1.5 centres them: -294, -98, 98 and 294. The cards
    /// sit 21 below the plate's middle to leave room for the heading; their tops reach 103, while
    /// the heading stands at 131.
    /// </summary>
    private static BoostCard AddBoost(SceneObject boosts, string key, int column) =>
        new(boosts, key, (column - 1.5f) * BOOST_PITCH, -21);
}

public sealed partial class GameManager
{
    /// <summary>
    /// Asks Panel at each read and keeps no reference of its own.
    /// </summary>
    public static PersonalInfoManager personalInfo_Manager => Panel<PersonalInfoManager>(CurrentScene.Personal);
}

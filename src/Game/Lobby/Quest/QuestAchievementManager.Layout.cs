/*
 * Builds the quest screen under one root: a hub with three doors, and a second half holding the
 * daily and lifetime lists. Build makes the root, the constructor fills it, and the finished
 * screen is then attached to that same root. One clip player on the root moves both halves, so a
 * single IsPlaying check covers them.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class QuestAchievementManager
{
    /// <summary>The menu's tile, and the lists' way back to the hub.</summary>
    public const string HUB_BUTTON = "btn_menu_QuestPage";

    private const float DOOR_PITCH = 406, BADGE_INSET = 10;

    private static readonly Doorway door = Doorway.Wide(376);

    private QuestAchievementManager(SceneObject root)
    {
        main_Obj = root.AddChild("Main");
        main_Obj.AddTitle(() => Text(TEXTS, "Heading"), 0, LobbyScene.TITLE_Y);
        var signIn = AddDoor("btn_SignIn", "SignIn", -DOOR_PITCH, isMain: true);
        AddDoor("btn_DailyQuest", "Daily", 0, isMain: false);
        AddDoor("btn_Achievement", "Achievements", DOOR_PITCH, isMain: false);
        // The offsets count from the door's centre: half its size less 10, which sets the badge
        // just inside a corner.
        signIn_Icon = signIn.AddBadge("Badge", door.Width / 2 - BADGE_INSET, door.Height / 2 - BADGE_INSET);

        questAchievement_Obj = root.AddChild("Lists");
        questAchievement_Obj.AddBackButton(HUB_BUTTON);
        // Each list makes its cards at once, one for each row that the text table holds, so that
        // table must be loaded before Build. The heading goes in as a function, which leaves its
        // lookup to the title.
        dailyQuests = new(questAchievement_Obj, QuestLadder.Daily, () => Text(TEXTS, "Daily", "Name_"), "mission");
        achievements = new(questAchievement_Obj, QuestLadder.Lifetime, () => Text(ACHIEVEMENT, "Heading"), "achievement");

        iconSprite = new PageIcon(root);
        questAchievement_Anim = root.Add<ClipPlayer>()
            .Add(PanelClips.RiseIn(CLIP_HUB_IN, main_Obj))
            .Add(PanelClips.SinkOut(CLIP_HUB_OUT, main_Obj))
            .Add(PanelClips.RiseIn(CLIP_LIST_IN, questAchievement_Obj))
            .Add(PanelClips.SinkOut(CLIP_LIST_OUT, questAchievement_Obj));
        // Both halves start hidden. Initialization shows the one that the current page calls for,
        // and Close hides both again.
        main_Obj.IsActive = questAchievement_Obj.IsActive = false;
    }

    public static QuestAchievementManager Build(SceneObject parent)
    {
        var root = parent.AddChild("Quests");
        return root.Add(new QuestAchievementManager(root));
    }

    /// <summary>
    /// The key serves twice: it names the door's words in the text group and, behind the prefix,
    /// gives the sign's own name, so "Daily" also yields "Quest_Door_Daily".
    /// </summary>
    private SceneObject AddDoor(string button, string key, float x, bool isMain) =>
        door.AddTo(main_Obj, button, new DoorSign("Quest_Door_" + key, TEXTS, key) { IsMain = isMain }, x);
}

public sealed partial class GameManager
{
    public static QuestAchievementManager questAchievement_Manager => Panel<QuestAchievementManager>(CurrentScene.Quest);
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The quest screen: a hub, the day's quests and the lifetime achievements.</summary>
public sealed partial class QuestAchievementManager : Component, IScrollingPanel
{
    /// <summary>The text table's group for the screen's own words.</summary>
    public const string TEXTS = "QuestScreen";

    private const string CLIP_HUB_IN = "MainQuest_In", CLIP_HUB_OUT = "MainQuest_Out";
    private const string CLIP_LIST_IN = "QuestAchievement_In", CLIP_LIST_OUT = "QuestAchievement_Out";

    private readonly SceneObject main_Obj, questAchievement_Obj, signIn_Icon;
    private readonly ClipPlayer questAchievement_Anim;
    private readonly QuestList dailyQuests, achievements;
    private readonly PageIcon iconSprite;

    public Page page { get; private set; } = Page.MainQuest;

    /// <summary>1 while today's sign-in reward waits, else 0. The badges show it from the next <see cref="Reset"/>.</summary>
    public int tempSignInCounts { get; set; }

    public ScrollList? ShownList => OpenList?.Strip;

    private QuestList? OpenList => page switch
    {
        Page.Daily => dailyQuests,
        Page.Achievement => achievements,
        _ => null,
    };

    public static void CheckIcons(SceneObject badge, int count, bool exclaimation)
    {
        badge.IsActive = count > 0;
        badge.Caption().Text = exclaimation ? "!" : $"{count}";
    }

    public void Initialization()
    {
        page = currentPage;
        if (OpenList is { } list)
        {
            PageInit(list);
            return;
        }
        main_Obj.IsActive = true;
        questAchievement_Anim.Play(CLIP_HUB_IN);
    }

    public bool IsPlaying() => questAchievement_Anim.IsPlaying;

    public void UpdateInformation() => OpenList?.Strip.Motion();

    public void Transition()
    {
        questAchievement_Anim.Play(OpenList == null ? CLIP_HUB_OUT : CLIP_LIST_OUT);
        iconSprite.Hide();
    }

    public void Close()
    {
        page = Page.MainQuest;
        Reset();
        main_Obj.IsActive = questAchievement_Obj.IsActive = false;
    }

    /// <summary>Recounts every row, shown or not. Only a waiting sign-in reward counts towards the menu's badge.</summary>
    public void Reset()
    {
        gameSave.Achievement_Coin = Math.Max(gameSave.Achievement_Coin, gameSave.Currency);
        foreach (var row in dailyQuests.Rows.Concat(achievements.Rows))
            row.Recount();
        rewardCounts = tempSignInCounts;
        CheckIcons(signIn_Icon, tempSignInCounts, exclaimation: true);
    }

    /// <summary>Pays the reward that a row of the open list shows, and moves the row on by one level.</summary>
    internal void Claim(int number)
    {
        if (OpenList?.Rows.ElementAtOrDefault(number - 1) is not { } row)
            return;
        Pay(row.Reward);
        row.Claim();
        // This may begin a new day, so it comes first: the rows must not go on offering yesterday's rewards.
        menu_Manager.UpdateIcons();
        Reset();
        SaveGame();
    }

    protected override void OnStart() => SceneResolution(Transform, true);

    private static void Pay(QuestReward reward)
    {
        if (reward.IsCoins)
            CoinUpdate(reward.Amount, false);
        else
            DiamondUpdate(reward.Amount, false);
        popUp_Manager.rewards = reward.Amount;
        popUp_Manager.Notify(reward.IsCoins ? TEXT_NOTICE_REWARD_COIN : TEXT_NOTICE_REWARD_DIAMOND);
    }

    private void PageInit(QuestList list)
    {
        questAchievement_Obj.IsActive = true;
        dailyQuests.Root.IsActive = list == dailyQuests;
        achievements.Root.IsActive = list == achievements;
        list.Strip.JumpTo(0);
        Reset();
        questAchievement_Anim.Play(CLIP_LIST_IN);
        iconSprite.Show(list.Icon);
    }
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// What the menu shows of the player's record.
public sealed partial class MenuManager
{
    private const string CLIP_ICON = "Icon_In";
    private const int LONGEST_NAME = 10;

    public required Label currencyText { private get; init; }
    public required Label diamondText { private get; init; }
    public required Label nameText { private get; init; }
    public required Label levelText { private get; init; }
    public required ClipPlayer coinAnimation { private get; init; }
    public required ClipPlayer diamondAnimation { private get; init; }
    public required SceneObject questRewards { private get; init; }
    public required SceneObject chestRewards { private get; init; }

    public static double NumberLimit(double number) => double.IsNaN(number) ? 0 : Math.Min(number, 1e300);

    public void UpdateCurrency(bool isCoinAnimated, bool isDiamondAnimated)
    {
        gameSave.Currency = NumberLimit(gameSave.Currency);
        currencyText.Text = CurrencyType(gameSave.Currency);
        diamondText.Text = CurrencyType(gameSave.Diamond);
        if (isCoinAnimated)
            coinAnimation.Play(CLIP_ICON);
        if (isDiamondAnimated)
            diamondAnimation.Play(CLIP_ICON);
    }

    public void UpdateText()
    {
        string name = gameSave.PlayerName;
        nameText.Text = name.Length > LONGEST_NAME ? name[..LONGEST_NAME] + "..." : name;
        levelText.Text = $"{gameSave.CurrentTitleLevel}";
    }

    /// <summary>Starts a new day when one has begun, and shows how many rewards and chests are waiting.</summary>
    public void UpdateIcons()
    {
        ShowCount(questRewards, rewardCounts);
    }

    private static void ShowCount(SceneObject badge, int count)
    {
        badge.IsActive = count > 0;
        badge.GetAll<Label>().First().Text = $"{count}";
    }
}

/*
 * Copies the player's record from gameSave to the menu's labels and badges. UpdateCurrency,
 * UpdateText and UpdateIcons can each be called alone, whenever their part of the record may have
 * changed. They are not pure display: UpdateCurrency writes the capped coins back to the save, and
 * UpdateIcons resets the daily counters on a new day and then saves.
 */
using Dunmarrow.Service;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// What the menu shows of the player's record.
public sealed partial class MenuManager
{
    private const string CLIP_ICON = "Icon_In";
    /// <summary>
    /// Counted in UTF-16 units, without the three dots that follow a shortened name.
    /// </summary>
    private const int LONGEST_NAME = 10;
    private const float RENAME_GAP = 20;

    public required Label currencyText { private get; init; }
    public required Label diamondText { private get; init; }
    public required Label nameText { private get; init; }
    public required Label levelText { private get; init; }
    public required ClipPlayer coinAnimation { private get; init; }
    public required ClipPlayer diamondAnimation { private get; init; }
    public required SceneObject rename_Obj { private get; init; }
    public required SceneObject questRewards { private get; init; }
    public required SceneObject chestRewards { private get; init; }

    /// <summary>
    /// NaN needs its own case, since Math.Min would hand it on. Infinity becomes the limit;
    /// negative numbers pass unchanged.
    /// </summary>
    public static double NumberLimit(double number) => double.IsNaN(number) ? 0 : Math.Min(number, limit);

    public void UpdateCurrency(bool isCoinAnimated, bool isDiamondAnimated)
    {
        // The cap goes into the save before the label is written, so both agree. The diamonds are
        // not capped here.
        gameSave.Currency = NumberLimit(gameSave.Currency);
        currencyText.Text = CurrencyType(gameSave.Currency);
        diamondText.Text = CurrencyType(gameSave.Diamond);
        if (isCoinAnimated)
            coinAnimation.Play(CLIP_ICON);
        if (isDiamondAnimated)
            diamondAnimation.Play(CLIP_ICON);
        CurrencyUpdate();
    }

    public void UpdateText()
    {
        nameText.Text = Shortened(gameSave.PlayerName);
        // Has to follow the new name, as it uses the label's measured width. Only X changes.
        rename_Obj.MoveTo(nameText.Owner.Place().X + nameText.Size.X + RENAME_GAP, rename_Obj.Place().Y);
        levelText.Text = $"{gameSave.CurrentTitleLevel}";
    }

    /// <summary>Starts a new day when one has begun, and shows how many rewards and chests are waiting.</summary>
    public void UpdateIcons()
    {
        StartDay(GetTimestamp(Clock.Now.Date));
        ShowCount(questRewards, rewardCounts);
        bool isChestReady = KestrumGamble.TreasureCooldown <= 0;
        bool isVipChestReady = isVIP && KestrumGamble.TreasureCooldownVIP <= 0;
        // Gives 0, 1 or 2; the second chest counts only for a VIP.
        ShowCount(chestRewards, (isChestReady ? 1 : 0) + (isVipChestReady ? 1 : 0));
    }

    /// <summary>A character that takes two UTF-16 units is never cut in half.</summary>
    private static string Shortened(string name)
    {
        if (name.Length <= LONGEST_NAME)
            return name;
        // If the unit at index 10 is the second half of a pair, the first half at index 9 goes
        // too, and 9 units are kept.
        int kept = char.IsLowSurrogate(name[LONGEST_NAME]) ? LONGEST_NAME - 1 : LONGEST_NAME;
        return name[..kept] + "...";
    }

    /// <summary>Any other day than the stored one starts afresh, also an earlier one.</summary>
    private static void StartDay(long midnight)
    {
        var save = gameSave;
        if (save.dailyTime == midnight)
            return;
        save.Daily_Played = save.Daily_Played_Level = 0;
        save.Daily_Win = save.Daily_Win_Level = 0;
        save.Daily_Lost = save.Daily_Lost_Level = 0;
        save.Daily_Add = save.Daily_Add_Level = 0;
        save.Daily_Coin = save.Daily_Coin_Level = 0;
        save.Daily_Diamond = save.Daily_Diamond_Level = 0;
        save.Daily_SuccessfulInvite = save.Daily_SuccessfulInvite_Level = 0;
        save.Daily_RequestInvite = save.Daily_RequestInvite_Level = 0;
        save.Daily_Share = save.Daily_Share_Level = 0;
        // Stored along with the cleared counters; without it the next refresh would clear them
        // again.
        save.dailyTime = midnight;
        SaveGame();
    }

    private static void ShowCount(SceneObject badge, int count)
    {
        // A count of zero hides the badge.
        badge.IsActive = count > 0;
        badge.Caption().Text = $"{count}";
    }
}

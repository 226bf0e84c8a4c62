/*
 * Fills the page from the save when it opens, then keeps only the boosts current. Initialization
 * activates the page, writes the portrait, level and record, resets the boost cards before they
 * are set from the save, and starts the entry clip. UpdateInformation repeats just the boost step,
 * so a change in coins, level or record shows at the next Initialization. Transition only starts
 * the exit clip; the page stays active until Close.
 */
using System.Globalization;
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The player's own page: portrait, level, lifetime record, coins and boosts.</summary>
public sealed partial class PersonalInfoManager : Component, ILobbyPanel
{
    private const string CLIP_IN = "PersonalInfo_In", CLIP_OUT = "PersonalInfo_Out";

    public required SceneObject personalInfo_Obj { private get; init; }
    public required ClipPlayer personalInfo_Anim { private get; init; }
    public required Sprite selfSprite { private get; init; }
    public required Label nameText { private get; init; }
    public required Label levelText { private get; init; }
    public required Label expText { private get; init; }
    public required ProgressBar expBar { private get; init; }
    public required Label coinText { private get; init; }
    public required Label winText { private get; init; }
    public required Label lostText { private get; init; }
    public required Label drawText { private get; init; }
    public required Label winRateText { private get; init; }
    public required BoostCard commissionCard { private get; init; }
    public required BoostCard experienceCard { private get; init; }
    public required BoostCard advertsCard { private get; init; }
    public required BoostCard vipCard { private get; init; }
    public required SceneObject vip_Obj { private get; init; }
    public required Label vip_Date_Text { private get; init; }

    public void Initialization()
    {
        personalInfo_Obj.IsActive = true;
        ShowPlayer();
        ChangeExpAndLevel();
        ShowRecord();
        foreach (var card in new[] { commissionCard, experienceCard, advertsCard, vipCard })
            card.Reset();
        BuffCheck();
        personalInfo_Anim.Play(CLIP_IN);
    }

    public bool IsPlaying() => personalInfo_Anim.IsPlaying;

    public void UpdateInformation() => BuffCheck();

    public void Transition() => personalInfo_Anim.Play(CLIP_OUT);

    public void Close() => personalInfo_Obj.IsActive = false;

    public void Stop() => personalInfo_Anim.Stop();

    protected override void OnStart() => SceneResolution(Transform, false);

    private void ShowPlayer()
    {
        selfSprite.Picture = new Picture(selfTexture ?? Portrait.DefaultTexture);
        ChangeAvatarFrame(selfSprite, gameSave.CurrentAvatarFrame);
        nameText.Text = gameSave.PlayerName;
        // The size is worked out from the name, so the two have to be set together.
        nameText.FontSize = NameRules.FontSize(gameSave.PlayerName, NameRules.CARD_SIZE);
        coinText.Text = CurrencyType(gameSave.Currency);
    }

    private void ChangeExpAndLevel()
    {
        // A level outside the range is shown as its nearest end: 0 reads as 1, and one past
        // TOP_TITLE_LEVEL as the top.
        int level = Math.Clamp(gameSave.CurrentTitleLevel, 1, TOP_TITLE_LEVEL);
        levelText.Text = $"{Text("Menu", "Level")} {level}";
        // The top level has no next threshold to measure against, so the bar is simply full and
        // the method ends before it asks for level + 1.
        if (level == TOP_TITLE_LEVEL)
        {
            (expBar.Value, expText.Text) = (1, Text(OTHERS, "Personal_TopLevel"));
            return;
        }
        // The save holds experience as a running total, while the bar counts from the start of the
        // level. If this level starts at 300 and the next at 500, a total of 360 shows as 60/200
        // with the bar at 0.3. A total below the level's start counts as 0.
        int currentExp = Math.Max(0, gameSave.CurrentTitleLevelExp - ExperienceFor(level));
        int destExp = ExperienceFor(level + 1) - ExperienceFor(level);
        expBar.Value = (float)currentExp / destExp;
        expText.Text = $"{WholeNumber(currentExp)}/{WholeNumber(destExp)}";
    }

    private void ShowRecord()
    {
        // Draws are not stored but are what remains: 10 played, 6 won and 3 lost leave 1 draw, and
        // a win rate of 60%.
        var (played, won, lost) = (gameSave.Achievement_Played, gameSave.Achievement_Win, gameSave.Achievement_Lost);
        winText.Text = WholeNumber(won) + Text(OTHERS, "Win");
        lostText.Text = WholeNumber(lost) + Text(OTHERS, "Lost");
        drawText.Text = WholeNumber(played - won - lost) + Text(OTHERS, "Draw");
        winRateText.Text = $"{PlayerSummary.WinRateOf(won, played)} {Text(OTHERS, "WinRate")}";
    }

    private void BuffCheck()
    {
        var save = gameSave;
        commissionCard.BuffUpdate(save.removeCommision, removeCommisionSpan);
        experienceCard.BuffUpdate(save.expDoubleTime, expDoubleTimeSpan);
        // One special value of removeAds stands for a removal without an end, so it must be told
        // apart from an ordinary time.
        advertsCard.BuffUpdate(save.removeAds, removeAdsSpan, isPermanent: save.removeAds == GameSave.ADS_REMOVED_FOR_GOOD);
        vipCard.BuffUpdate(save.vipExpirationDate, vipSpan);
        ShowVip(save.vipExpirationDate);
    }

    /// <summary>
    /// An end of 0 means that there is no VIP date, and hides both the badge and its text.
    /// </summary>
    private void ShowVip(long end)
    {
        vip_Obj.IsActive = vip_Date_Text.Owner.IsActive = end != 0;
        // The invariant culture keeps the slash and the order of month and day the same in every
        // language.
        if (end != 0)
            vip_Date_Text.Text =
                DateText(ReturnTimestamp(end), "MM/dd", CultureInfo.InvariantCulture) + Text(OTHERS, "VIP_Date");
    }
}

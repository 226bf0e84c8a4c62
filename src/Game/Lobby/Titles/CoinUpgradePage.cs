/*
 * Shows what a coin upgrade would do to the player's level and balance, and celebrates one that
 * was made. ExchangeCheck redraws the page from the player's record, so it has to run on opening
 * and again after the record changes. The payment itself is made by TitlesManager, which then
 * calls ExchangeCheck and Celebrate. While the celebration's clip runs, IsCelebrating keeps the
 * panel counted as playing.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The coin upgrade's page: the player's coin and balance now and afterwards, and the arrow between them.</summary>
internal sealed class CoinUpgradePage
{
    public const string ARROW_BUTTON = "btn_UpgradeConfirm";
    public const int TOP_LEVEL = 9;

    /// <summary>The least balance that can be upgraded, and how many of the old coins make a new one.</summary>
    public const double LEAST_COINS = 1_000_000_000, EXCHANGE_RATE = 100_000;

    private const string CLIP_ARROW = "Arrow_Active", CLIP_UPGRADE = "Upgrade";
    private const float SIDE_X = 360, SIDE_Y = -14, NOTE_Y = -278, NOTE_WIDTH = 1140;

    private readonly CoinSide before, after;
    private readonly SceneObject arrow, coin_Obj, max_Obj;
    private readonly ClipPlayer arrow_Anim, upgrade_Anim;
    private readonly Particles sparkles;

    public CoinUpgradePage(SceneObject root)
    {
        before = new CoinSide(root.AddChild("Before", -SIDE_X, SIDE_Y));
        after = new CoinSide(root.AddChild("After", SIDE_X, SIDE_Y));

        var swing = root.AddChild("Arrow", 0, SIDE_Y);
        arrow = swing.AddIconButton(ARROW_BUTTON, "Titles_Arrow", 0, 0);
        arrow.AddLabel("Caption", Word("Upgrade"), Theme.Strong.Sized(28).Colored(Theme.Umber).Fit(150), -10, 2);
        // The clip scales the arrow's parent, so the button and its caption swell together.
        arrow_Anim = swing.Add<ClipPlayer>()
            .Add(new Clip(CLIP_ARROW, isLooping: true).Scale(swing, (0, 1), (0.6f, 1.07f), (1.2f, 1)));

        var note = root.AddPlate("Note", "card", 0, NOTE_Y, NOTE_WIDTH, 104).Owner;
        coin_Obj = AddNote(note, "Offer", "Exchange", "Rule");
        max_Obj = AddNote(note, "Max", "Awesome", "Max");

        var coin = before.BigCoin;
        sparkles = coin.AddSparkles(new Vector2(110, 110), burst: 48);
        // The last movement ends at 0.9 seconds, but the clip lasts 1.2, so IsCelebrating holds a
        // little longer than the coin moves.
        upgrade_Anim = coin.Add<ClipPlayer>().Add(new Clip(CLIP_UPGRADE)
            .Scale(coin, (0, 0.3f), (0.45f, 1.25f, Ease.Out), (0.9f, 1, Ease.Overshoot))
            .Turn(coin, (0, -360), (0.7f, 0, Ease.Out))
            .Lasting(1.2f));
    }

    public static bool IsAffordable => gameSave.Currency >= LEAST_COINS;

    /// <summary>
    /// A level above the top counts as the top too, and ExchangeCheck clamps what it draws to
    /// match.
    /// </summary>
    public static bool IsAtTop => gameSave.CurrencyLevel >= TOP_LEVEL;

    public bool IsCelebrating => upgrade_Anim.IsPlaying;

    /// <summary>
    /// With level 3 and 2,500,000,000 coins, the right side shows level 4 and 2,500,000,000 /
    /// 100,000 = 25,000. Too few coins leave the next level there with a balance of 0, and at level
    /// 9 the heading ends in "X", also with 0.
    /// </summary>
    public void ExchangeCheck()
    {
        int level = Math.Clamp(gameSave.CurrencyLevel, 1, TOP_LEVEL), next = Math.Min(level + 1, TOP_LEVEL);
        bool isOpen = IsAffordable && !IsAtTop;
        before.Show(level, $"{level}", gameSave.Currency, isLit: true);
        after.Show(next, IsAtTop ? "X" : $"{next}", isOpen ? gameSave.Currency / EXCHANGE_RATE : 0, isLit: IsAffordable);
        coin_Obj.IsActive = !IsAtTop;
        max_Obj.IsActive = IsAtTop;

        // A player who is short of coins may still press the arrow, and is told why it is grey.
        arrow.Require<Collider>().IsEnabled = isOpen || !IsAffordable;
        // The colour follows isOpen alone, so an arrow that can be pressed for its explanation is
        // still grey. Only a player at the top with enough coins has it disabled.
        TitlesManager.ColorCheck(arrow, isOpen);
        arrow_Anim.Play(CLIP_ARROW);
        if (!isOpen)
            arrow_Anim.Stop();
    }

    public void Celebrate()
    {
        PlaySound(LobbySound.Upgrade);
        upgrade_Anim.Play(CLIP_UPGRADE);
        sparkles.Play();
    }

    /// <summary>
    /// Leaving the page calls this before the exit clip, so that the celebration does not run on
    /// into it.
    /// </summary>
    public void EndCelebration() => upgrade_Anim.Finish();

    private static Func<string> Word(string key) => () => Text(COINUPGRADE, key);

    private static SceneObject AddNote(SceneObject parent, string name, string headingKey, string bodyKey)
    {
        var note = parent.AddChild(name);
        note.AddLabel("Heading", Word(headingKey), Theme.Heading.Sized(24).Colored(Theme.BrassLight), 0, 20);
        note.AddLabel("Body", Word(bodyKey), Theme.Body.Colored(Theme.Quiet).Fit(NOTE_WIDTH - 60), 0, -20);
        return note;
    }
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The titles screen: a hub, the titles that are bought one after another, and the coin upgrade.</summary>
public sealed partial class TitlesManager : Component, IScrollingPanel
{
    private readonly Dictionary<Page, SceneObject> pages = [];
    private readonly ClipPlayer title_Anim;
    private readonly ScrollList strip;
    private readonly TitleCard[] cards;
    private readonly CoinUpgradePage coinUpgrade;
    private readonly PageIcon iconSprite;
    private bool isFirstTime = true;

    public Page upgradePage { get; private set; } = Page.MainUpgrade;

    /// <summary>The title whose buy button was pressed last, which the open popup is about.</summary>
    public int currentTitle { get; set; }

    public ScrollList? ShownList => upgradePage == Page.Titles ? strip : null;

    /// <summary>Where the list stands with the next title in its middle; with all of them owned, at its end.</summary>
    private float NextTitlePosition =>
        strip.PositionOf(strip.Anchor.Children[Math.Clamp(gameSave.CurrentTitle, 0, TITLE_COUNT - 1)]);

    /// <summary>Shows every sprite below <paramref name="root"/> in full colour, or greyed.</summary>
    public static void ColorCheck(SceneObject root, bool isLit)
    {
        foreach (var sprite in root.GetAll<Sprite>())
            sprite.Color = isLit ? Color.White : Theme.Dimmed;
    }

    public void Initialization()
    {
        upgradePage = pages.ContainsKey(currentUpgradePage) ? currentUpgradePage : Page.MainUpgrade;
        pages[upgradePage].IsActive = true;
        title_Anim.Play(EntryClip(upgradePage));
        if (upgradePage == Page.Titles)
        {
            iconSprite.Show("Titles_Icon");
            OpenTitles();
        }
        else if (upgradePage == Page.CoinUpgrade)
        {
            iconSprite.Show("Icon_Coin");
            coinUpgrade.ExchangeCheck();
        }
    }

    /// <summary>Also true during the coin upgrade's celebration, which the scene machine waits for.</summary>
    public bool IsPlaying() => title_Anim.IsPlaying || coinUpgrade.IsCelebrating;

    public void UpdateInformation()
    {
        if (upgradePage == Page.Titles)
            Motion();
    }

    public void Motion() => strip.Motion();

    public void Transition()
    {
        coinUpgrade.EndCelebration();
        title_Anim.Play(ExitClip(upgradePage));
        iconSprite.Hide();
    }

    public void Close() => pages[upgradePage].IsActive = false;

    public string FillPopup(string text, int type) => type switch
    {
        PopupType.COIN_UPGRADE => text.Replace("%", $"{gameSave.CurrencyLevel + 1}"),
        PopupType.COIN_UPGRADE_DONE => text.Replace("%", $"{gameSave.CurrencyLevel}"),
        _ when currentTitle > 0 => text
            .Replace("%", CurrencyType(TitleCoinPrice(currentTitle)))
            .Replace("$", WholeNumber(TitleGemPrice(currentTitle))),
        _ => text,
    };

    /// <summary>Shows which titles are owned, and sends the list to the next one.</summary>
    public void Reset()
    {
        foreach (var card in cards)
            card.ShowOwnership(gameSave.CurrentTitle);
        strip.Goal = NextTitlePosition;
    }

    /// <summary>Buys <see cref="currentTitle"/>, which the caller has found to be the next one and affordable.</summary>
    public void BuyTitle()
    {
        int gems = TitleGemPrice(currentTitle);
        if (!Give(Grant.Title, () => PayForTitle(gems)))
            return;
        Reset();
        cards[currentTitle - 1].Celebrate();
        menu_Manager.UpdateCurrency(true, gems > 0);
        menu_Manager.UpdateText();
    }

    public void UpgradeCoin()
    {
        if (!Give(Grant.CoinUpgrade, PayForUpgrade))
            return;
        sceneState = State.WaitingForUpgrade;
        coinUpgrade.ExchangeCheck();
        menu_Manager.UpdateCurrency(true, false);
        coinUpgrade.Celebrate();
    }

    private void PayForTitle(int gems)
    {
        gameSave.Currency -= TitleCoinPrice(currentTitle);
        gameSave.Diamond -= gems;
        gameSave.CurrentTitle = currentTitle;
    }

    private static void PayForUpgrade()
    {
        gameSave.CurrencyLevel = Math.Min(gameSave.CurrencyLevel + 1, CoinUpgradePage.TOP_LEVEL);
        gameSave.Currency /= CoinUpgradePage.EXCHANGE_RATE;
    }

    protected override void OnStart() => SceneResolution(Transform, true);

    private static string EntryClip(Page page) => $"{page}_In";

    private static string ExitClip(Page page) => $"{page}_Out";

    /// <summary>The first time, the list runs from its start to the next title; later its cards turn over in place.</summary>
    private void OpenTitles()
    {
        if (isFirstTime)
        {
            strip.JumpTo(0);
        }
        else
        {
            strip.JumpTo(NextTitlePosition);
            Array.ForEach(cards, card => card.Flip());
        }
        isFirstTime = false;
        Reset();
    }
}

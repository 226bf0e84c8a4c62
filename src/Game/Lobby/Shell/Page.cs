namespace Dunmarrow.Game;

/// <summary>The sub-pages of the quest, guide, shop and titles screens.</summary>
public enum Page
{
    Daily,
    Achievement,
    MainQuest,
    All,
    Coin,
    Diamond,
    MainDaily,
    Other,
    MainPurchase,
    AvatarFrame,
    MainUpgrade,
    Titles,
    CoinUpgrade,
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>One half of the coin upgrade: a coin level and a balance. Its object's name is the key of its heading.</summary>
internal sealed class CoinSide
{
    private const float WIDTH = 420, HEIGHT = 380;

    /// <summary>From here on a balance no longer fits its card digit by digit.</summary>
    private const double SHORTENED_FROM = 1e18;

    private readonly SceneObject root;
    private readonly Label heading, balance;
    private readonly Sprite big, small;

    public CoinSide(SceneObject root)
    {
        this.root = root;
        root.AddPlate("Plate", "panel", 0, 0, WIDTH, HEIGHT);
        heading = root.AddLabel("Level", "", Theme.Heading.Fit(WIDTH - 60), 0, 148);
        big = root.AddSprite("Coin", null, 0, 12);
        var line = root.AddPlate("Line", "well", 0, -134, WIDTH - 56, 56).Owner;
        small = line.AddSprite("Icon", null, -152, 0, 34, 34);
        balance = line.AddLabel("Balance", "", Theme.Amount.Sized(28).Right().Fit(286), 164);
    }

    public SceneObject BigCoin => big.Owner;

    public void Show(int level, string levelName, double coins, bool isLit)
    {
        heading.Text = Text(COINUPGRADE, root.Name) + levelName;
        big.Show($"b_coin_{level}");
        small.Show($"s_coin_{level}");
        balance.Text = coins < SHORTENED_FROM ? WholeNumber(coins) : CurrencyType(coins);
        TitlesManager.ColorCheck(root, isLit);
    }
}

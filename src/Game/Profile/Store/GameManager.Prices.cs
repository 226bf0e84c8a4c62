namespace Dunmarrow.Game;

// The store's prices, which the boot asks for and the shop's cards show.
public sealed partial class GameManager
{
    // The shop hands over its labels as it is built.
    public Label? pilePrice { get; set; }
    public Label? pouchPrice { get; set; }
    public Label? bagPrice { get; set; }
    public Label? boxPrice { get; set; }
    public Label? cratePrice { get; set; }

    /// <summary>The labels for the currency signs, by position in the store's answer.</summary>
    public Label[] currencySign { get; set; } = [];

    /// <summary>The store's answer: rows of product, a text of its own, and price. Whatever it holds, the boot goes on.</summary>
    public void onQueryItems(string[][] items)
    {
        Label?[] amounts = [pilePrice, pouchPrice, bagPrice, boxPrice, cratePrice];
        foreach (var (index, row) in items.Index())
        {
            if (row is [var productId, _, _, ..] && GemPack.Find(productId) is { } pack)
                QueryPriceCheck(amounts[pack.Number - 1], items, index);
        }
        // Only the boot waits for this answer; any other screen would be left in a state that it has no step for.
        if (currentScene == CurrentScene.Init)
            version_Control.VersionUpdate();
    }

    /// <summary>Shows a row's price, split at its first digit into the sign and the amount.</summary>
    public void QueryPriceCheck(Label? tempText, string[][] items, int index)
    {
        string price = items[index][2];
        int signLength = Math.Max(0, price.AsSpan().IndexOfAnyInRange('0', '9'));
        ShowPricePart(currencySign.ElementAtOrDefault(index), price[..signLength]);
        ShowPricePart(tempText, price[signLength..]);
    }

    private static void ShowPricePart(Label? label, string text)
    {
        foreach (var copy in label?.Owner.GetAll<Label>() ?? [])
            copy.Text = text;
    }
}

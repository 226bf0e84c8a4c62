namespace Dunmarrow.Kit;

/// <summary>
/// A long vertical list shown with only the items that its band needs, below any fixed ones. The caller scrolls the items'
/// container and then calls <see cref="updateMenu"/>. Every setter makes the list start over from its first entry.
/// </summary>
public sealed class GMenuList
{
    private readonly RecycledColumn<IVisualItem, IDataItem> column = new();

    public interface IVisualItem : IRecycledItem<IVisualItem, IDataItem>;

    public interface IDataItem;

    /// <summary>The visible band: its y is the vertical centre, and its x and width are not used.</summary>
    public GMenuList setMenuRange(Rect menuRange) => Set(ref column.menuRange, menuRange);

    /// <summary>The centre of the first item.</summary>
    public GMenuList setStartPosition(Vector2 startPosition) => Set(ref column.startPosition, startPosition);

    public GMenuList setItemSpace(float space) => Set(ref column.itemSpace, space);

    /// <summary>Widens the band, by half of this above and half below.</summary>
    public GMenuList setAdditionVisual(float additionRange) => Set(ref column.additionVisual, additionRange);

    public GMenuList setDataItem(IDataItem[]? datas) => Set(ref column.datas, datas);

    /// <summary>The default items stay at the top and show the first entries. The prototype is an item too.</summary>
    public GMenuList setVisualItem(IVisualItem prototype, IVisualItem[]? defaultItems, bool keepList)
    {
        IVisualItem[] fixedItems = [.. defaultItems ?? []];
        var kept = keepList ? column.itemList.Except(column.defaultItems) : [];
        column.itemList = [.. fixedItems.Union(kept).Union([prototype])];
        column.defaultItems = fixedItems;
        return Set(ref column.itemPrototype, prototype);
    }

    public void forceBuildItem() => column.Build();

    /// <summary>The items from top to bottom; null before <see cref="setVisualItem"/>.</summary>
    public IVisualItem[]? getVisualItems() => column.itemPrototype == null ? null : [.. column.itemList];

    public void updateMenu() => column.Update();

    private GMenuList Set<T>(ref T setting, T value)
    {
        setting = value;
        column.itemBuildFlag = true;
        return this;
    }
}

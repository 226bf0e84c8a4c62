namespace Dunmarrow.Kit;

/// <summary>A plainer <see cref="GMenuList"/>: no fixed items, and no margin around the band.</summary>
public sealed class GMenuScroll
{
    private readonly RecycledColumn<IVisualItem, IDataItem> column = new();

    public interface IVisualItem : IRecycledItem<IVisualItem, IDataItem>;

    public interface IDataItem;

    /// <summary>The visible band: its y is the vertical centre, and its x and width are not used.</summary>
    public GMenuScroll setMenuRange(Rect menuRange)
    {
        column.menuRange = menuRange;
        return StartOver();
    }

    /// <summary>The centre of the first item, and the gap between items.</summary>
    public GMenuScroll setStartPosition(Vector2 startPosition, float space)
    {
        (column.startPosition, column.itemSpace) = (startPosition, space);
        return StartOver();
    }

    /// <summary>The default items and the prototype are used, and recycled, before any clone is made.</summary>
    public GMenuScroll setVisualItem(IVisualItem prototype, IVisualItem[]? defaultItems)
    {
        column.itemPrototype = prototype;
        column.itemList = [.. (defaultItems ?? []).Union([prototype])];
        return StartOver();
    }

    public GMenuScroll setDataItem(IDataItem[]? datas)
    {
        column.datas = datas;
        return StartOver();
    }

    public void updateMenu() => column.Update();

    private GMenuScroll StartOver()
    {
        column.itemBuildFlag = true;
        return this;
    }
}

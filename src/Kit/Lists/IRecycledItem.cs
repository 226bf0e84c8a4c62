namespace Dunmarrow.Kit;

/// <summary>A row on the screen that shows one entry of a long list after another.</summary>
public interface IRecycledItem<out TItem, in TData>
{
    /// <summary>Only the height and y are read, and y is the item's vertical centre, in the space of the menu's range.</summary>
    Rect getItemRange();

    /// <summary>Places the item's centre.</summary>
    void setItemPosition(float x, float y);

    void setItemData(TData data);

    void setItemActive(bool active);

    TItem cloneItem();
}

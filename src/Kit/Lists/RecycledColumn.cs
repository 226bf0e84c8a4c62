namespace Dunmarrow.Kit;

/// <summary>
/// The work of both menus: enough items to cover a band, of which the one that leaves at one end moves to the other.
/// Whoever changes a setting also sets <see cref="itemBuildFlag"/>.
/// </summary>
internal sealed class RecycledColumn<TItem, TData> where TItem : class, IRecycledItem<TItem, TData>
{
    public TItem? itemPrototype;

    /// <summary>From top to bottom: the fixed items, the recycled ones, and last any that are not needed.</summary>
    public List<TItem> itemList = [];

    public TItem[] defaultItems = [];
    public TData[]? datas;
    public Vector2 startPosition;
    public float itemSpace;
    public float additionVisual;
    public Rect menuRange;
    public bool itemBuildFlag;

    private int firstItemDataIndex;
    private int usedCount;

    private int FixedCount => defaultItems.Length;
    private float BandHeight => menuRange.Height + additionVisual;
    private int NextDataIndex => firstItemDataIndex + usedCount - FixedCount;

    public void Build()
    {
        if (datas == null || itemPrototype == null)
            return;
        float depth = 0;
        // The prototype is measured afresh each time: as an item it may change height when it gets its entry.
        for (usedCount = 0; depth < BandHeight + 2 * (HeightOf(itemPrototype) + itemSpace); usedCount++)
        {
            if (usedCount == itemList.Count)
                itemList.Add(itemPrototype.cloneItem());
            depth = LayOut(usedCount, datas, depth);
        }
        foreach (var surplus in itemList.Skip(usedCount))
            surplus.setItemActive(false);
        (firstItemDataIndex, itemBuildFlag) = (FixedCount, false);
    }

    public void Update()
    {
        if (itemBuildFlag)
            Build();
        if (itemBuildFlag || datas == null || usedCount <= FixedCount)
            return;
        int first = FixedCount, last = usedCount - 1;
        while (firstItemDataIndex > FixedCount && TopOf(itemList[first]) <= menuRange.Y + BandHeight / 2)
        {
            float y = TopOf(itemList[first]) + itemSpace + HeightOf(itemList[last]) / 2;
            Recycle(last, first, y, datas[firstItemDataIndex - 1]);
            firstItemDataIndex--;
        }
        while (NextDataIndex < datas.Length && BottomOf(itemList[last]) >= menuRange.Y - BandHeight / 2)
        {
            float y = BottomOf(itemList[last]) - itemSpace - HeightOf(itemList[first]) / 2;
            Recycle(first, last, y, datas[NextDataIndex]);
            firstItemDataIndex++;
        }
    }

    private static float HeightOf(TItem item) => item.getItemRange().Height;

    private static float TopOf(TItem item) => item.getItemRange().Y + HeightOf(item) / 2;

    private static float BottomOf(TItem item) => item.getItemRange().Y - HeightOf(item) / 2;

    /// <summary>Places an item below a depth, measured down from the start position, and returns its lower edge's.</summary>
    private float LayOut(int position, TData[] entries, float depth)
    {
        var item = itemList[position];
        item.setItemActive(position < entries.Length);
        if (position < entries.Length)
            item.setItemData(entries[position]);
        float height = HeightOf(item);
        if (position >= FixedCount && height + itemSpace <= 0)
            throw new InvalidOperationException("Items whose height and gap take no room can never fill the menu.");
        float center = position == 0 ? 0 : depth + itemSpace + height / 2;
        item.setItemPosition(startPosition.X, startPosition.Y - center);
        return center + height / 2;
    }

    private void Recycle(int from, int to, float y, TData entry)
    {
        var item = itemList[from];
        item.setItemPosition(startPosition.X, y);
        itemList.RemoveAt(from);
        itemList.Insert(to, item);
        item.setItemData(entry);
    }
}

namespace Dunmarrow.Game;

/// <summary>One of the two list pages: a heading over a card for each row of a ladder.</summary>
internal sealed class QuestList
{
    public QuestList(SceneObject parent, QuestLadder ladder, Func<string> heading, string icon)
    {
        Icon = icon;
        Root = parent.AddChild(ladder.Group);
        Root.AddTitle(heading, 0, LobbyScene.TITLE_Y);
        Strip = Root.AddTallCards(ladder.RowCount);
        Rows = [.. Strip.Anchor.Children.Select((card, index) => new QuestRow(card, ladder, index + 1))];
    }

    public string Icon { get; }
    public SceneObject Root { get; }
    public ScrollList Strip { get; }
    public QuestRow[] Rows { get; }
}

namespace Dunmarrow.Game;

/// <summary>A panel with a list. The dispatcher moves the list's goal; the panel steps the list in each frame.</summary>
public interface IScrollingPanel : ILobbyPanel
{
    /// <summary>The list of the page that is showing, if that page has one.</summary>
    ScrollList? ShownList { get; }

    /// <summary>Whether the list runs on after the finger has left.</summary>
    bool Glides => true;

    /// <summary>Called in each frame in which a finger holds or drags the list.</summary>
    void OnListTouched() { }
}

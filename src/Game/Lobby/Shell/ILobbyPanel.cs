namespace Dunmarrow.Game;

/// <summary>What the scene machine asks of the panel that serves a screen.</summary>
public interface ILobbyPanel
{
    /// <summary>Lays the panel out, shows it and starts its entry clip. Called once per entry.</summary>
    void Initialization();

    /// <summary>True while the entry or the exit clip plays.</summary>
    bool IsPlaying();

    /// <summary>The step of each frame in which the screen takes buttons.</summary>
    void UpdateInformation() { }

    /// <summary>Starts the exit clip. A screen that is left while its query runs gets this without having been shown.</summary>
    void Transition();

    /// <summary>Hides the panel once the exit clip has ended.</summary>
    void Close() { }

    /// <summary>Offers the back key to the panel; true when it closed something of its own, and the screen stays.</summary>
    bool StepBack() => false;

    /// <summary>Fills those placeholders of a popup over this screen whose values only the panel knows.</summary>
    string FillPopup(string text, int type) => text;
}

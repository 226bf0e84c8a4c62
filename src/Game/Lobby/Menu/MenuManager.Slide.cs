using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

// The slide-in of the menu's four groups.
public sealed partial class MenuManager
{
    private const float BAR_RATE = 4, LOGO_RATE = 3;

    public required SlidingGroup personal_Group { private get; init; }
    public required SlidingGroup currency_Group { private get; init; }
    public required SlidingGroup buttons_Group { private get; init; }
    public required SlidingGroup logo_Group { private get; init; }

    private SlidingGroup[] BarGroups => [personal_Group, currency_Group, buttons_Group];

    /// <summary>One frame of the slide-in. The logo is the last to arrive, and the scene machine then goes on.</summary>
    public void MenuAnimation()
    {
        bool isDone = logo_Group.HasArrived;
        bool haveBarsArrived = isDone || currency_Group.HasArrived;
        foreach (var group in BarGroups)
            group.Step(BAR_RATE, haveBarsArrived);
        logo_Group.Step(LOGO_RATE, isDone);
        if (isDone)
            sceneState = State.QuerySignIn;
    }

    private void StartSlide()
    {
        foreach (var group in BarGroups.Append(logo_Group))
            group.Start(game_Manager.mainCamera);
    }
}

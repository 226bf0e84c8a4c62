/*
 * Builds the objects of the table and its controls, and puts them in their empty state. The
 * constructor creates the views and routes clicks to onButtonClicked; initGame, which OnStart
 * calls before there is a core, then clears the seats and hides what fades in later. Views are
 * matched to the rules by position, seats by seat number and potChipAnimation by the order of the
 * pots, so neither array can be reordered alone.
 */
namespace Dunmarrow.Game;

// Everything that the controller shows.
public sealed partial class GamePlay
{
    private const int HUMAN_SEAT = 0;

    /// <summary>The main pot, then the six side pots that seven players can make: above the board, then beside it.</summary>
    private static readonly Vector2[] potPlaces =
        [new(0, 82), new(102, 82), new(-102, 82), new(192, 82), new(-192, 82), new(262, -48), new(-276, -48)];

    private readonly Camera worldCamera, uiCamera;
    private readonly GTouchScroll fullScreenTouch;
    private readonly ObserverController observerController;

    private readonly TableTop tableTop;
    private readonly Board board;
    private readonly ChipAnimation[] potChipAnimation;
    private readonly SceneObject dealCardFromObj;
    private readonly HumanSeat human;
    private readonly ComputerPlayer[] computers;
    private readonly ISeat[] seats;

    private readonly TableNotices notices;
    private readonly Clickable btnSettingItem;
    private readonly SceneObject betButtonRow;
    private readonly Button[] betButtons;
    private readonly BetWindow betWindow;
    private readonly ResultPage page;
    private readonly BonusWindow bonusWindow;

    internal GamePlay(
        SceneObject world, SceneObject controls, Camera worldCamera, Camera uiCamera, GTouchScroll fullScreenTouch,
        ObserverController observerController)
    {
        (this.worldCamera, this.uiCamera) = (worldCamera, uiCamera);
        (this.fullScreenTouch, this.observerController) = (fullScreenTouch, observerController);

        tableTop = new TableTop(world);
        board = new Board(world);
        potChipAnimation = [.. potPlaces.Select((place, index) => ChipAnimation.AddPot(world, $"Pot{index + 1}", place))];
        dealCardFromObj = world.AddStand("DealerSpot", TableSpace.DealerSpot);
        human = new HumanSeat(world);
        computers = ComputerPlayer.AddAll(world, worldCamera);
        // Playing() indexes this array with the rules' seats 0 to 6, so the human has to come
        // first and AddAll has to supply six computers.
        seats = [human, .. computers];

        notices = new TableNotices(world, controls);
        btnSettingItem = controls.AddIconButton("btn_table_Setting", "btn_setting", 596, 316).AsItem();
        betButtonRow = controls.AddChild("Decisions");
        betButtons = Button.AddAll(betButtonRow);
        betWindow = new BetWindow(controls, uiCamera);
        page = new ResultPage(controls, uiCamera);
        bonusWindow = new BonusWindow(controls, uiCamera);
        screenMaskSprite = AddMask(uiCamera);

        // The search finds only what is under controls by now, so a clickable added after this
        // loop gets no handler here. Each pass has its own item for the handler to keep.
        foreach (var item in controls.GetAll<Clickable>())
            item.Clicked += () => onButtonClicked(item);
    }

    /// <summary>The computers' seats; the first is the rules' seat 1.</summary>
    public IReadOnlyList<ComputerPlayer> Computers => computers;

    private void initGame()
    {
        foreach (var pot in potChipAnimation)
        {
            pot.updateChip(0);
            // Hidden until ShowHandInProgress fades the pots in, after the unseen play.
            pot.Owner.IsActive = false;
        }
        board.Clear();
        foreach (var seat in computers)
        {
            seat.Vacate();
            seat.gameOut();
        }
        human.Reset();
        // Both fade in once the buy-in is chosen.
        human.StackPlate.IsActive = betButtonRow.IsActive = false;
        foreach (var button in betButtons)
            button.setEnable(false, withAnimate: false);
    }
}

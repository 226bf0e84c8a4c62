namespace Dunmarrow.Game;

/// <summary>A screen with a list of players, where a picture opens a bubble and the bubble a window of details.</summary>
public abstract class PlayerListPanel : Component, IScrollingPanel
{
    private const string CLIP_IN = "In", CLIP_OUT = "Out";

    private PlayerSummary? opponent;

    public required PictureCache Pictures { get; init; }
    public required PlayerList List { protected get; init; }
    public required PlayerBubble opponentInfo { get; init; }
    public required PlayerInfoWindow InfoWindow { private get; init; }

    /// <summary>The screen's root, as made by <see cref="AddScreen"/>.</summary>
    public required SceneObject Root { protected get; init; }

    public ScrollList? ShownList => InfoWindow.IsOpen ? null : List.Scroll;

    private ClipPlayer Clips => Root.Require<ClipPlayer>();

    public virtual void Initialization()
    {
        Root.IsActive = true;
        Clips.Play(CLIP_IN);
    }

    public bool IsPlaying() => Clips.IsPlaying;

    public virtual void UpdateInformation()
    {
        List.UpdateProfile();
        if (InfoWindow.IsOpen)
            return;
        if (Input.Wheel != 0)
            opponentInfo.Hide();
        List.Scroll.Motion();
    }

    public virtual void Transition()
    {
        GameManager.LoadingAnimation(false);
        opponentInfo.Hide();
        Clips.Play(CLIP_OUT);
    }

    public void Close()
    {
        InfoWindow.Hide();
        List.Show([]);
        Pictures.Clear();
        Root.IsActive = false;
    }

    public bool StepBack()
    {
        if (!InfoWindow.IsOpen)
            return false;
        InfoWindow.Info_Out();
        return true;
    }

    public void OnListTouched() => opponentInfo.Hide();

    /// <summary>Opens the bubble of the row at a place in the list, from 1.</summary>
    public void ShowBubble(int place)
    {
        (var row, opponent) = List[place - 1];
        List.Scroll.Goal = List.Scroll.Position;
        opponentInfo.Show(opponent, row.Profile);
    }

    /// <summary>Turns from the bubble to the window with the same player's details.</summary>
    public void OpponentInfo()
    {
        opponentInfo.Hide();
        if (opponent != null)
            InfoWindow.Info_In(opponent);
    }

    protected override void OnStart() => GameManager.ResolutionCheck([Transform]);

    /// <summary>A hidden screen with its clips, its heading, and a backdrop that takes the clicks beside its buttons.</summary>
    protected static SceneObject AddScreen(SceneObject parent, string titleKey, string backdrop)
    {
        var screen = parent.AddChild("Screen");
        screen.AddScreenClips(CLIP_IN, CLIP_OUT);
        screen.AddChild(backdrop).AddCollider(Screen.DESIGN_WIDTH, Screen.DESIGN_HEIGHT);
        screen.AddTitle(() => GameManager.Text(GameManager.OTHERS, titleKey), 0, LobbyScene.TITLE_Y);
        screen.IsActive = false;
        return screen;
    }
}

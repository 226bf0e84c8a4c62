/*
 * Builds a window once, hidden, and refills it for each player. Info_In writes the player's
 * values, opens the window and plays its entry clip. Info_Out marks it closed at once, while the
 * exit clip keeps it visible until its end and then deactivates it. Hide does both immediately.
 * PlayerListPanel reads IsOpen to decide whether its list may scroll and whether a step back
 * closes this window.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The window with another player's coins and record.</summary>
public sealed class PlayerInfoWindow
{
    private const float WIDTH = 820, HEIGHT = 460, PORTRAIT_X = -244, COLUMN_X = 140, COLUMN_WIDTH = 460, TILE_GAP = 10;

    private readonly SceneObject root;
    private readonly PictureCache pictures;
    private readonly ClipPlayer clips;
    private readonly string clipIn, clipOut;
    private readonly Sprite opponentSprite;
    private readonly Label nameText, levelText, coinText, winText, lostText, drawText, winRateText;
    private readonly ProgressBar winBar;

    /// <summary>The window's clips are its name followed by "_In" and "_Out". The back key closes it, button or not.</summary>
    public PlayerInfoWindow(SceneObject parent, string name, PictureCache pictures, string? exitButton = null)
    {
        (this.pictures, clipIn, clipOut) = (pictures, name + "_In", name + "_Out");
        root = parent.AddChild(name);
        root.AddScrim().Owner.Tag = TouchManager.INERT;
        var window = root.AddPlate("Window", "panel", 0, LobbyScene.CONTENT_Y, WIDTH, HEIGHT).Owner;
        // Without a button name no close button is made, and the window is left through Info_Out
        // from elsewhere.
        if (exitButton != null)
            window.AddIconButton(exitButton, "btn_close", WIDTH / 2 - 44, HEIGHT / 2 - 44);

        window.AddSprite("Glow", "halo", PORTRAIT_X, 56, 320, 320).Color = Theme.Brass.WithAlpha(0.3f);
        opponentSprite = window.AddAvatar("Profile", PORTRAIT_X, 56, 150);
        nameText = window.AddLabel("Name", "", Theme.Heading.Cut(280), PORTRAIT_X, -96);
        var level = window.AddPlate("Level", "pill", PORTRAIT_X, -156, 140, 40).Owner;
        levelText = level.AddLabel("Text", "", Theme.Amount.Sized(19));

        AddHeading(window, "Personal_Coins", 164);
        var coins = window.AddPlate("Coins", "well", COLUMN_X, 96, COLUMN_WIDTH, 80).Owner;
        coins.AddSprite("Icon", "icon_coin_large", 44 - COLUMN_WIDTH / 2, 0, 52, 52);
        coinText = coins.AddLabel("Amount", "", Theme.Amount.Sized(36).Right().Fit(340), COLUMN_WIDTH / 2 - 24);

        AddHeading(window, "Personal_Stats", 14);
        winText = AddTile(window, "Win", -1, Theme.Go);
        lostText = AddTile(window, "Lost", 0, Theme.Stop);
        drawText = AddTile(window, "Draw", 1, Theme.Quiet);
        var rate = window.AddPlate("WinRate", "well", COLUMN_X, -144, COLUMN_WIDTH, 88).Owner;
        winRateText = rate.AddLabel("Text", "", Theme.Amount.Sized(22), 0, 17);
        winBar = rate.AddBar("Bar", 0, -19, COLUMN_WIDTH - 48, 20);

        // The exit clip itself switches the root off at EXIT_SECONDS, so Info_Out must not do it,
        // or the animation would not be seen.
        clips = root.Add<ClipPlayer>()
            .Add(PanelClips.GrowIn(clipIn, root, window))
            .Add(PanelClips.ShrinkOut(clipOut, root, window).Active(root, (0, true), (PanelClips.EXIT_SECONDS, false)));
        Hide();
    }

    /// <summary>False from the moment at which it starts to close.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// Fills before activating, so the previous player's values do not show.
    /// </summary>
    public void Info_In(PlayerSummary player)
    {
        Fill(player);
        IsOpen = root.IsActive = true;
        clips.Play(clipIn);
    }

    /// <summary>
    /// IsOpen falls before the clip ends, so the list behind can move again and a second step back
    /// is not spent on this window.
    /// </summary>
    public void Info_Out()
    {
        IsOpen = false;
        clips.Play(clipOut);
    }

    public void Hide() => IsOpen = root.IsActive = false;

    /// <summary>
    /// The label gets a function instead of a finished text. Its left edge is 140 - 230 + 4 = -86,
    /// just inside the column.
    /// </summary>
    private static void AddHeading(SceneObject window, string key, float y) =>
        window.AddLabel(key, () => Text(OTHERS, key), Theme.Title.Sized(24).Left(), COLUMN_X - COLUMN_WIDTH / 2 + 4, y);

    /// <summary>
    /// The column is -1, 0 or 1, counted from the middle tile.
    /// </summary>
    private static Label AddTile(SceneObject window, string name, int column, Color accent)
    {
        // Three tiles and two gaps fill the column: (460 - 20) / 3 is about 146.7. The middles lie
        // about 156.7 apart, so the outer edges meet the column's at -90 and 370.
        const float Width = (COLUMN_WIDTH - 2 * TILE_GAP) / 3;
        var tile = window.AddPlate(name, "well", COLUMN_X + column * (Width + TILE_GAP), -52, Width, 76).Owner;
        tile.AddRectangle("Accent", accent, 0, -22, 44, 3);
        return tile.AddLabel("Text", "", Theme.Strong.Sized(20).Fit(Width - 16), 0, 6);
    }

    private void Fill(PlayerSummary player)
    {
        nameText.Text = player.Name;
        nameText.FontSize = NameRules.FontSize(player.Name, NameRules.CARD_SIZE);
        levelText.Text = PlayerCaption.LevelText(player.Level);
        coinText.Text = CurrencyType(player.Coins);
        winText.Text = WholeNumber(player.Won) + Text(OTHERS, "Win");
        // Lost is Played - Won, so won and lost add up to all games and leave no draws.
        lostText.Text = WholeNumber(player.Lost) + Text(OTHERS, "Lost");
        // The service counts every game that was not won as lost.
        drawText.Text = 0 + Text(OTHERS, "Draw");
        winRateText.Text = $"{player.WinRate} {Text(OTHERS, "WinRate")}";
        // The bar takes a fraction: 12 wins in 30 games give 0.4. The divisor of at least 1 gives
        // a player without games an empty bar instead of 0 / 0.
        winBar.Value = (float)player.Won / Math.Max(player.Played, 1);
        // The cache is shared with the list, so a picture already fetched there appears at once;
        // otherwise the default stands in until the download arrives.
        pictures.Assign(opponentSprite, player);
        pictures.Fetch(player);
    }
}

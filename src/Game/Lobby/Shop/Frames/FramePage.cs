/*
 * Lays the save's avatar frames out in pages and handles their sale. Refresh sets prices, builds
 * missing cards and redraws them; Step lets the pager move the list, then hides the cards that are
 * out of reach. Choose remembers a frame and either equips it or asks for payment, and Accept
 * completes that remembered sale.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>Sells and equips the avatar frames, five to a page. The cards are built when the page first opens.</summary>
public sealed class FramePage : ShopPage
{
    public const int POPUP_BUY_FRAME = 2;

    private const int PER_PAGE = AvatarFrame.TIERS, SPECIAL_PRICE = 2000, PRICE_PER_GROUP = 100;
    private const float PITCH = 245, DOTS_Y = -345;

    private readonly Dictionary<string, FrameCard> cards = [];
    private readonly Pager pager;

    private AvatarFrame? selectedAvatarFrame;

    /// <summary>
    /// The division drops any remainder, so the number of frames has to be a multiple of PER_PAGE
    /// for the last ones to get a page and a dot.
    /// </summary>
    public FramePage(SceneObject screen) : base(screen, Page.AvatarFrame) =>
        pager = new Pager(List, Root.AddChild("Pages", 0, DOTS_Y), gameSave.avatarFrames.Length / PER_PAGE);

    /// <summary>Counted from 0.</summary>
    public int currentPage => pager.Current;

    /// <summary>Puts on a frame that the player owns, and offers any other for sale.</summary>
    public void Choose(string? id)
    {
        // An unknown or null id also clears the earlier choice, so a later Accept does nothing.
        selectedAvatarFrame = Array.Find(gameSave.avatarFrames, frame => frame.id == id);
        if (selectedAvatarFrame is not { } chosen)
            return;
        if (chosen.unlocked)
            Equip(chosen);
        else
            TouchManager.AskToSpend((int)chosen.price, TEXT_NOTICE_DIAMOND_AVATARFRAME, POPUP_BUY_FRAME);
    }

    /// <summary>Buys the frame that was offered last, and puts it on.</summary>
    public void Accept()
    {
        // A frame that is already unlocked is refused, so accepting twice charges once.
        if (selectedAvatarFrame is not { unlocked: false } frame)
            return;
        DiamondUpdate(-(int)frame.price, false);
        frame.unlocked = true;
        gameSave.avatarList.Add(frame.id);
        // Equip comes after the unlocking because it redraws the cards and saves: a frame still
        // locked would read Buy, not Current.
        Equip(frame);
    }

    public override void Open()
    {
        base.Open();
        pager.ChangePage(0);
        HideDistantCards();
        LoadingAnimation(false);
    }

    public override void Step()
    {
        pager.Step();
        HideDistantCards();
    }

    protected override void Refresh()
    {
        foreach (var (index, frame) in gameSave.avatarFrames.Index())
        {
            // Prices are set before any card is drawn, since Show prints them. An ordinary frame
            // of group 3 costs 300.
            frame.price = frame.IsSpecial ? SPECIAL_PRICE : PRICE_PER_GROUP * frame.Group;
            if (!cards.ContainsKey(frame.id))
                cards[frame.id] = new FrameCard(List.Anchor, frame.id, PlaceOf(index));
        }
        AvatarFrameReset();
    }

    /// <summary>
    /// With five to a page, index 5 is the first card of the second page: one page width, turned
    /// into pixels, plus (0 - 2) * 245 = -490. Index 7 falls on that page's middle.
    /// </summary>
    private float PlaceOf(int index) =>
        index / PER_PAGE * Pager.PAGE_WIDTH * Root.PixelsPerUnit + (index % PER_PAGE - PER_PAGE / 2) * PITCH;

    private void Equip(AvatarFrame frame)
    {
        gameSave.CurrentAvatarFrame = frame.id;
        ChangeAvatarFrame(game_Manager.profileSprite, frame.id);
        AvatarFrameReset();
        SaveGame();
    }

    private void AvatarFrameReset()
    {
        foreach (var frame in gameSave.avatarFrames)
            cards[frame.id].Show(frame);
    }

    private void HideDistantCards()
    {
        float reach = PITCH / 2 / Root.PixelsPerUnit;
        foreach (var card in cards.Values)
            card.Root.IsActive = List.IsNear(card.Root, reach);
    }
}

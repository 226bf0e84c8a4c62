namespace Dunmarrow.Game;

// A seat is laid out around its portrait, with its cards on the side towards the middle of the table.
public sealed partial class ComputerPlayer
{
    private const float PORTRAIT = 80, PLATE_Y = -64, BUBBLE_Y = 50;
    private const float HAND_CARD_WIDTH = 36, RESULT_CARD_WIDTH = 60;
    private const float HEAD_SCALE = 25;

    /// <summary>A newcomer has no cards yet, so his waiting tag takes their place beside his portrait.</summary>
    private const float WAITING_X = 56, WAITING_WIDTH = 150;

    /// <summary>A pile of chips grows to the right, so those on that side stand a little further in.</summary>
    private const float RIGHT_BET_INSET = 20;

    private const int HEAD_ORDER = -10;
    private const string PLATE = "card_bright";

    /// <summary>The seats on the left, from the human's neighbour up, with bets and marks. The right mirrors them.</summary>
    private static readonly (Vector2 Seat, Vector2 Bet, float MarkX)[] leftPlaces =
    [
        (new(-546, -88), new(-330, -134), 90),
        (new(-490, 150), new(-378, 38), -90),
        (new(-228, 256), new(-284, 56), 90),
    ];

    private readonly Camera faceCamera;
    private readonly Vector3 computerOrigin;
    private readonly Sprite plate;
    private readonly Label nameTextObj;
    private readonly SceneObject moneyTextObj, headHolder, headPositionObj, betActionObj, waitingObj, outMarkObj;
    private readonly SceneObject resultObj, cardSetTextObj;
    private readonly SceneObject[] handBGCardObjs, resultCardObjs, resultBGCardObjs;
    private readonly PokerCard[] handCards, resultCards;
    private readonly SeatMarks marks;
    private readonly WinEffect winEffectParticle;

    private ComputerPlayer(SceneObject seat, ChipAnimation bet, Camera camera, int inward, float markX)
    {
        (chipAnimation, faceCamera, computerOrigin) = (bet, camera, seat.Transform.Position);
        winEffectParticle = WinEffect.Add(seat, 0, 230);

        headHolder = seat.AddChild("Head");
        headHolder.Transform.LocalScale = new Vector3(PORTRAIT / Portrait.SIZE / HEAD_SCALE);
        headPositionObj = AddStandInHead(seat);
        SceneObject[] hand = [AddHandHolder(seat, inward * 70 - 8, 9), AddHandHolder(seat, inward * 70 + 8, -9)];
        handBGCardObjs = [.. hand.Select(card => PokerCard.AddSide(card, "Back", "card_back_small", HAND_CARD_WIDTH).Owner)];
        handCards = [.. hand.Select(card => PokerCard.AddFace(card, HAND_CARD_WIDTH))];

        plate = seat.AddPlate("Plate", PLATE, 0, PLATE_Y, 140, 52);
        nameTextObj = plate.Owner.AddLabel("Name", "", Theme.Body.Sized(16).Fit(126), 0, 12);
        moneyTextObj = plate.Owner.AddLabel("Stack", "", Theme.Amount.Sized(20).Fit(126), 0, -10).Owner;
        marks = new SeatMarks(seat, inward * markX, PLATE_Y);

        float resultX = inward * 119;
        resultObj = seat.AddChild("Result");
        resultCardObjs = [resultObj.AddChild("Card1", resultX - 31, 8), resultObj.AddChild("Card2", resultX + 31, 8)];
        resultBGCardObjs =
            [.. resultCardObjs.Select(card => PokerCard.AddSide(card, "Back", "card_back", RESULT_CARD_WIDTH).Owner)];
        resultCards = [.. resultCardObjs.Select(card => PokerCard.AddFace(card, RESULT_CARD_WIDTH))];
        cardSetTextObj = resultObj.AddRibbon("CardSet", 16, 118, resultX, 68);

        betActionObj = seat.AddChild("Bubble", 0, BUBBLE_Y);
        betActionObj.AddSprite("Balloon", "seat_bubble", 0, 17);
        betActionObj.AddLabel("Text", "", Theme.Strong.Sized(17).Colored(Theme.Ink).Fit(92), 0, 23);
        var waitingStyle = Theme.Amount.Sized(Theme.Body.Size).Wrap(WAITING_WIDTH);
        var waitingAnchor = inward > 0 ? TextAlign.Left : TextAlign.Right;
        waitingObj = seat.AddRibbon("Waiting", waitingStyle, inward * WAITING_X, 0, waitingAnchor);
        outMarkObj = seat.AddSprite("Out", "mark_out").Owner;
        outMarkObj.AddLabel("Text", "", Theme.Heading.Sized(28), 0, 1);
        outMarkObj.Transform.LocalEuler = new Vector3(0, 0, 12);
        AddBackings(seat);
        allSprites = [plate, .. seat.GetAll<Sprite>().Where(sprite => sprite != plate)];
        betActionSprites = [.. betActionObj.GetAll<Sprite>()];
    }

    public ChipAnimation chipAnimation { get; }

    /// <summary>The sprites that the seat was built with. The first, its plate, tells how far it has faded.</summary>
    public Sprite[] allSprites { get; }

    public Sprite[] betActionSprites { get; }

    /// <summary>The six seats, clockwise from the human's left.</summary>
    internal static ComputerPlayer[] AddAll(SceneObject world, Camera camera)
    {
        var (mirror, inset) = (new Vector2(-1, 1), new Vector2(RIGHT_BET_INSET, 0));
        var rightPlaces = leftPlaces.Reverse()
            .Select(place => place with { Seat = place.Seat * mirror, Bet = place.Bet * mirror - inset });
        return [.. leftPlaces.Concat(rightPlaces).Select((place, index) =>
        {
            var seat = world.AddStand($"Seat{index + 1}", place.Seat, TableOrder.SEATS);
            var bet = ChipAnimation.AddBet(world, $"Bet{index + 1}", place.Bet);
            return seat.Add(new ComputerPlayer(seat, bet, camera, inward: -Math.Sign(place.Seat.X), place.MarkX));
        })];
    }

    /// <summary>The head that shows until a profile takes its place, and for good when there is no lobby.</summary>
    private static SceneObject AddStandInHead(SceneObject seat)
    {
        var portrait = seat.AddSprite("StandIn", null, 0, 0, PORTRAIT, PORTRAIT);
        (portrait.Picture, portrait.IsRound) = (new Picture(Portrait.DefaultTexture), true);
        portrait.Owner.Elevation = HEAD_ORDER;
        portrait.Owner.AddSprite("Ring", "seat_ring");
        return portrait.Owner;
    }

    private void AddBackings(SceneObject seat)
    {
        var disc = seat.AddSprite("Disc", null, 0, 0, PORTRAIT + 10, PORTRAIT + 10);
        disc.SortingOrder = HEAD_ORDER;
        Backing.Add(disc, "seat_disc");
        Backing.Add(plate, PLATE);
        foreach (var holder in resultCardObjs)
            SolidCard.Add(holder, solidDownTo: LOSER_ALPHA);
    }

    private static SceneObject AddHandHolder(SceneObject seat, float x, float lean)
    {
        var holder = seat.AddChild("Hand", x, -9);
        holder.Transform.LocalEuler = new Vector3(0, 0, lean);
        return holder;
    }
}

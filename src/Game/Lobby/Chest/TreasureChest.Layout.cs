/*
 * Builds one chest's card and its clips; the class's other half then only switches, colours and
 * fills what the constructor made. The closed, ajar and open pictures stand in the same place, and
 * the opening clip swaps them by time. That clip leaves the open picture and the effects showing,
 * so Reset has to stop it and put the closed one back. The constructor chooses no state and no
 * coin picture, so Reset must also run before the card is first shown.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public sealed partial class TreasureChest
{
    /// <summary>
    /// These name the scene objects here and the buttons in WireChests, so both sides must build a
    /// name alike: the VIP chest's closed button is "Chest_Close_VIP".
    /// </summary>
    public const string CLOSED_BUTTON = "Chest_Close", OPEN_BUTTON = "Chest_Open", VIP_SUFFIX = "_VIP";

    private const string CLIP_IDLE = "Chest_Idle", CLIP_REST = "Chest_Rest";
    private const string CLIP_OPEN = "Chest_Open", CLIP_SPARKLE = "Chest_Sparkle";
    private const float WIDTH = 552, HEIGHT = 516, PICTURE_Y = 36, REWARD_Y = -134, COIN_SIZE = 40, COIN_GAP = 12;
    private const float FOOT_Y = -204, FOOT_WIDTH = 340, FOOT_HEIGHT = 58;

    /// <summary>When the lid lifts, when it flies open, and when the chest has settled.</summary>
    private const float AJAR_TIME = 0.3f, BURST_TIME = 0.55f, SETTLED_TIME = 0.9f;

    private readonly Sprite card, closedSprite, coinSprite;
    private readonly SceneObject closeObj, ajarObj, openObj, effects, lockObj, tapHint, joinHint, counter;
    private readonly Label rewardText, counterText;
    private readonly ClipPlayer idleClips, openingClips;

    public TreasureChest(SceneObject parent, float x, float y, bool isVip)
    {
        this.isVip = isVip;
        string suffix = isVip ? VIP_SUFFIX : "", key = "Chest_" + Type;
        card = parent.AddPlate(Type, "card", x, y, WIDTH, HEIGHT);
        var root = card.Owner;
        root.AddPressClips();
        root.AddSprite("Glow", "halo", 0, PICTURE_Y, 520, 380).Color = Theme.Brass.WithAlpha(0.2f);
        // Added ahead of the chest's pictures, because the rays it holds belong behind them.
        effects = root.AddChild("Effects", 0, PICTURE_Y);
        root.AddLabel("Title", () => Text(OTHERS, key, "Name_"), Theme.Title.Sized(30), 0, 218);
        root.AddLabel("Content", () => Text(OTHERS, key, "Content_"), Theme.Caption.Sized(18), 0, 183);

        closeObj = root.AddChild(CLOSED_BUTTON + suffix);
        // While the chest is closed the whole card takes the tap; once open, only an area of 260
        // by 240 around the picture does.
        closeObj.AddCollider(WIDTH, HEIGHT);
        closedSprite = closeObj.AddSprite("Picture", key + "_closed", 0, PICTURE_Y);
        idleClips = AddIdleClips(closedSprite.Owner);
        ajarObj = root.AddSprite("Ajar", key + "_opening", 0, PICTURE_Y).Owner;
        openObj = root.AddSprite(OPEN_BUTTON + suffix, key + "_open", 0, PICTURE_Y).Owner;
        openObj.AddCollider(260, 240);
        lockObj = root.AddSprite("Lock", "Chest_Lock", 0, PICTURE_Y - 26).Owner;
        // The clip and the sparkle take the object fields as they are now, so both calls must come
        // after the pictures and the effects are assigned.
        openingClips = AddOpeningClip(root);
        AddSparkle();

        coinSprite = root.AddSprite("Coin", null, 0, REWARD_Y, COIN_SIZE, COIN_SIZE);
        // Half of coin and gap, 26, to the right of the middle. With a text 100 wide, ShowReward
        // puts the coin at -56: the coin spans -76 to -36 and the text -24 to 76, which is centred
        // with a gap of 12.
        rewardText = root.AddLabel("Reward", "", Theme.Amount.Sized(36), (COIN_SIZE + COIN_GAP) / 2, REWARD_Y);
        // Both hints and the counter share one place at the card's foot. Become turns on exactly
        // one: the tap hint if the chest can be opened, the join hint if it is locked, otherwise
        // the counter.
        tapHint = AddHint(root, "Chest_Tap", isVip ? ButtonKind.Go : ButtonKind.Brass);
        joinHint = AddHint(root, "Chest_Join", ButtonKind.Plain);
        counter = root.AddPlate("Counter", "well", 0, FOOT_Y, FOOT_WIDTH, FOOT_HEIGHT).Owner;
        counter.AddLabel("Caption", () => Text(OTHERS, "Chest_Wait"), Theme.Caption.Sized(19).Left(), -146);
        counterText = counter.AddLabel("CounterText", "", Theme.Strong.Sized(28).Right(), 146);
    }

    private static SceneObject AddHint(SceneObject root, string key, ButtonKind kind) =>
        root.AddButtonFace(key, kind, () => Text(OTHERS, key), 0, FOOT_Y, FOOT_WIDTH, FOOT_HEIGHT);

    /// <summary>
    /// The wobble runs from 1.2 to 1.75 seconds of a 2.2 second loop, so the chest is still for
    /// 1.65 seconds between two of them. The rest clip has a single key that sets the angle to 0,
    /// so a wobble cut short does not leave the picture tilted.
    /// </summary>
    private static ClipPlayer AddIdleClips(SceneObject picture) => picture.Add<ClipPlayer>()
        .Add(new Clip(CLIP_IDLE, isLooping: true)
            .Turn(picture, (0, 0), (1.2f, 0), (1.3f, 3), (1.45f, -3), (1.6f, 2), (1.75f, 0))
            .Lasting(2.2f))
        .Add(new Clip(CLIP_REST).Turn(picture, (0, 0)));

    /// <summary>The clip has a player of its own, so that one chest can open while the other still does.</summary>
    private ClipPlayer AddOpeningClip(SceneObject root) => root.AddChild("Opening").Add<ClipPlayer>().Add(new Clip(CLIP_OPEN)
        .Turn(closedSprite.Owner, (0.06f, 4), (0.14f, -4), (0.22f, 4), (AJAR_TIME, 0))
        .Active(closeObj, (AJAR_TIME, false))
        .Active(ajarObj, (AJAR_TIME, true), (BURST_TIME, false))
        .Active(openObj, (BURST_TIME, true))
        .Scale(openObj, (0, 0.88f), (BURST_TIME, 0.88f), (SETTLED_TIME, 1, Ease.Overshoot))
        .Active(effects, (BURST_TIME, true))
        .Opacity(effects, (0, 0), (BURST_TIME, 0), (SETTLED_TIME, 1)));

    /// <summary>Rays that turn behind the open chest and sparks in front of it. Both show whenever it does.</summary>
    private void AddSparkle()
    {
        // Each loop turns the rays by 30 degrees and starts again from 0. The jump stays unseen
        // only if the picture looks the same after 30 degrees, so a new picture may need another
        // angle.
        const float RayAngle = 30, SecondsPerRay = 2.5f;
        var rays = effects.AddSprite("Rays", "Chest_Rays").Owner;
        // Flattened into an oval, the rays fill the card's width and keep clear of its texts.
        effects.Transform.LocalScale = new Vector3(1.55f, 0.95f, 1);
        var turning = new Clip(CLIP_SPARKLE, isLooping: true).Turn(rays, (0, 0), (SecondsPerRay, RayAngle, Ease.Linear));
        rays.Add<ClipPlayer>().Add(turning).Play(CLIP_SPARKLE);
        // As children of the open picture the sparks appear and vanish with it, and need no key in
        // the opening clip.
        var sparks = openObj.AddSparkles(new Vector2(130, 60), burst: 0, rate: 16);
        sparks.Owner.MoveTo(0, 30);
        sparks.Play();
    }
}

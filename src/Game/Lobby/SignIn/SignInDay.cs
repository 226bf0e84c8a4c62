/*
 * Draws one day of the sign-in calendar and switches it between claimed, claimable and still to
 * come. The constructor builds three feet in the same place, one for each state; Show writes the
 * amount and picks the foot through Become. After a claim, Stamp takes the same path to the
 * claimed state and then plays the flourish. The cell decides nothing about claims: its caller
 * passes in the kind and the amount.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

public enum DayKind
{
    Signed,
    Claimable,
    Future,
}

/// <summary>One cell of the calendar, named by its day's number. On its day the whole cell is the button.</summary>
public sealed class SignInDay
{
    public const string BUTTON = "btn_On";

    private const string CLIP_OPEN = "SignIn_Open";
    private const float MARGIN = 16, FOOT_HEIGHT = 44, PICTURE_Y = 12, SIGNED_OPACITY = 0.55f, STAMP_INSET = 46;

    private readonly Sprite card;
    private readonly SceneObject picture, claimable, future, signed, stamp;
    private readonly Label claimableAmount;
    private readonly IconAmount futureAmount;
    private readonly Particles sparks;
    private readonly ClipPlayer stampClips;

    public SignInDay(SceneObject parent, int number, int? gems, Vector2 centre, Vector2 size)
    {
        (Number, Gems) = (number, gems);
        card = parent.AddPlate($"{number}", "card", centre.X, centre.Y, size.X, size.Y);
        var cell = card.Owner;
        cell.AddPressClips();
        float headY = size.Y / 2 - 24;
        cell.AddLabel("Day", () => Text(OTHERS, "SignIn_Day").Replace("%", cell.Name), Theme.Heading.Sized(22), 0, headY);
        picture = cell.AddSprite("Main", $"SignIn_Day_{number}", 0, PICTURE_Y).Owner;

        // Positions count from the cell's centre, so this puts the foot MARGIN above the bottom
        // edge. A cell 222 high gives 16 + (44 - 222) / 2 = -73: the foot spans -95 to -51, over a
        // bottom edge at -111.
        float footY = MARGIN + (FOOT_HEIGHT - size.Y) / 2, footWidth = size.X - 2 * MARGIN;
        claimable = cell.AddChild(BUTTON);
        // The collider covers the whole cell, though the face fills only its foot. It sits on the
        // claimable object, so Become switches both together.
        claimable.AddCollider(size.X, size.Y);
        var face = claimable.AddPlate("Face", Widgets.PictureOf(ButtonKind.Brass), 0, footY, footWidth, FOOT_HEIGHT).Owner;
        string currency = gems == null ? "icon_coin" : "icon_gem";
        var ink = Theme.Strong.Colored(Theme.Umber);
        face.AddLabel("Caption", () => Text(OTHERS, "SignIn_Claim"), ink.Left(), MARGIN - footWidth / 2);
        claimableAmount = face.AddLabel("Number", "", ink.Right().Fit(110), footWidth / 2 - 48);
        face.AddSprite("Ground", "SignIn_Ground", footWidth / 2 - 24, 0).Owner.AddSprite("Currency", currency).Size *= 0.8f;

        future = cell.AddPlate("btn_Off", "well", 0, footY, footWidth, FOOT_HEIGHT).Owner;
        future.AddSprite("Icon", "SignIn_Closed", 24 - footWidth / 2, 0).Color = Theme.Dimmed;
        futureAmount = new IconAmount(future, "Number", currency, Theme.Amount.Fit(120));

        signed = cell.AddPlate("Signed", "well", 0, footY, footWidth, FOOT_HEIGHT).Owner;
        signed.AddLabel("Caption", () => Text(OTHERS, "SignIn_Signed"), Theme.Strong.Sized(20).Colored(Theme.Go));
        // The stamp is a child of the foot, so footY is taken off again to place it from the
        // cell's top right corner.
        stamp = signed.AddSprite("Stamp", "SignIn_Stamp", size.X / 2 - STAMP_INSET, size.Y / 2 - STAMP_INSET - footY).Owner;
        stampClips = stamp.Add<ClipPlayer>().Add(new Clip(CLIP_OPEN)
            .Scale(stamp, (0, 2), (0.35f, 1, Ease.Overshoot))
            .Opacity(stamp, (0, 0), (0.15f, 1))
            .Opacity(picture, (0, 1), (0.5f, SIGNED_OPACITY)));
        sparks = cell.AddSparkles(size / 3, burst: 30);
    }

    public int Number { get; }

    /// <summary>Null on a day that pays coins.</summary>
    public int? Gems { get; }

    public void Show(DayKind kind, double amount)
    {
        claimableAmount.Text = CurrencyType(amount);
        futureAmount.Show(claimableAmount.Text);
        Become(kind);
    }

    /// <summary>Marks the day as claimed, with a flourish.</summary>
    public void Stamp()
    {
        // The signed foot holds the stamp, so it has to be active before the clip plays. The clip
        // fades the picture from 1 to SIGNED_OPACITY, the value Become has just set, so both end
        // alike.
        Become(DayKind.Signed);
        stampClips.Play(CLIP_OPEN);
        sparks.Play();
    }

    private void Become(DayKind kind)
    {
        card.Show(kind == DayKind.Claimable ? "card_bright" : "card");
        claimable.IsActive = kind == DayKind.Claimable;
        future.IsActive = kind == DayKind.Future;
        signed.IsActive = kind == DayKind.Signed;
        picture.Opacity = kind == DayKind.Signed ? SIGNED_OPACITY : 1;
    }
}

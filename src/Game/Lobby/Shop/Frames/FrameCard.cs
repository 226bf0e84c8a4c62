/*
 * Draws one avatar frame as a shop card and redraws it from the save. The constructor lays out the
 * parts once; Show then fills them, and has to run again after anything it reads has changed, such
 * as the price, the worn frame or the player's level. Show compares the level with the frame's and
 * passes the result to ShowPreview, which shades the portrait, and to ShowButton, which decides
 * whether the card can be tapped.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>An avatar frame, tried on the player's own picture. The card's object is named by the frame's id.</summary>
public sealed class FrameCard
{
    public const string BUTTON = "btn_purchase_buyframe";

    private const float PORTRAIT = 120, PORTRAIT_Y = 46, SHOWCASE_Y = 28, PLINTH_Y = -82;

    private readonly ShopCard card;
    private readonly Sprite profile, light;
    private readonly Label level, kind, requirement;
    private readonly SceneObject flourish, price, owned;
    private readonly IconAmount priceAmount;

    public FrameCard(SceneObject parent, string id, float x)
    {
        card = new ShopCard(parent, id, BUTTON);
        Root.MoveTo(x, 0);
        Root.AddSprite("Showcase", "Shop_Showcase", 0, SHOWCASE_Y);
        light = Root.AddSprite("Light", "halo", 0, PORTRAIT_Y, ShopCard.INNER, ShopCard.INNER);
        profile = Root.AddAvatar("Profile", 0, PORTRAIT_Y, PORTRAIT);
        var badge = Root.AddSprite("Level", "Shop_LevelBadge", 58, PORTRAIT_Y - 58).Owner;
        level = badge.AddLabel("Number", "", Theme.Strong.Sized(18));
        kind = Root.AddLabel("Kind", "", ShopCard.NoteStyle, 0, 172);
        flourish = Root.AddSprite("Flourish", "Shop_Flourish", 0, PLINTH_Y).Owner;
        requirement = Root.AddLabel("LevelRequirement", "", Theme.Amount.Sized(19), 12, PLINTH_Y);
        // The lock hangs under the requirement's object, so Show hides both by switching that one
        // object.
        requirement.Owner.AddSprite("Lock", "icon_lock", -40, 1, 20, 22);
        price = card.AddPriceWell();
        priceAmount = IconAmount.GemPrice(price);
        var ownedStyle = Theme.Strong.Sized(20).Colored(Theme.Go);
        owned = card.AddPriceWell("Owned");
        owned.AddSprite("Check", "icon_check", -46, 0, 26, 26);
        owned.AddLabel("Caption", () => Text(SHOP, "Owned"), ownedStyle.Left(), -25);
    }

    public SceneObject Root => card.Root;

    public void Show(AvatarFrame frame)
    {
        bool levelReached = gameSave.CurrentTitleLevel >= frame.level;
        card.Title.Text = ShopPage.NameOf(frame.IsSpecial ? $"Frame_{frame.id}" : $"Frame_{frame.Group}");
        // The last character of an ordinary frame's id picks its tier: an id that ends in 3 reads
        // the name Tier_3. Such an id must not be empty.
        kind.Text = ShopPage.NameOf(frame.IsSpecial ? "Special" : $"Tier_{frame.id[^1]}");
        requirement.Text = $"LV.{frame.level}";
        requirement.Owner.IsActive = !levelReached;
        flourish.IsActive = levelReached;
        priceAmount.Show(frame.IsSpecial ? $"{frame.price}" : CurrencyType(frame.price));
        // Both wells lie at the same height, so exactly one is on. Below the required level the
        // price shows, even for an unlocked frame.
        owned.IsActive = frame.unlocked && levelReached;
        price.IsActive = !owned.IsActive;
        ShowPreview(frame, levelReached ? Color.White : Theme.Dimmed);
        ShowButton(frame, levelReached);
    }

    private void ShowPreview(AvatarFrame frame, Color shade)
    {
        profile.Picture = game_Manager.profileSprite.Picture;
        // The shade is multiplied in below, so the portrait starts from white; otherwise repeated
        // calls would shade it again and again.
        profile.Color = Color.White;
        ChangeAvatarFrame(profile, frame.id);
        foreach (var part in profile.Owner.GetAll<Sprite>())
            part.Color *= shade;
        light.Color = (frame.IsSpecial ? Theme.Brass : Theme.Quiet).WithAlpha(0.4f) * shade;
        level.Text = $"{gameSave.CurrentTitleLevel}";
        level.Style = level.Style.Colored(FrameArt.levelColor * shade);
    }

    private void ShowButton(AvatarFrame frame, bool levelReached)
    {
        bool isWorn = frame.unlocked && frame.id == gameSave.CurrentAvatarFrame;
        // The first match wins, so the level outranks ownership: to a player of level 10, an
        // unlocked frame of level 12 reads Locked, even while it is worn.
        var (caption, isTappable) = (levelReached, isWorn, frame.unlocked) switch
        {
            (false, _, _) => ("Locked", false),
            (_, true, _) => ("Current", false),
            (_, _, true) => ("Equip", true),
            _ => ("Buy", true),
        };
        Root.Require<Sprite>().Show(isWorn ? "card_bright" : "card");
        card.Button.Require<Sprite>().Show(isTappable ? Widgets.PictureOf(ButtonKind.Go) : "well");
        // This keeps a locked or worn frame from being tapped. FramePage.Choose tests only whether
        // the frame is unlocked, not the level, so it relies on this switch.
        card.Button.Require<Collider>().IsEnabled = isTappable;
        var label = card.Button.Caption();
        label.Text = Text(SHOP, caption);
        label.Style = label.Style.Colored(isTappable ? Color.White : isWorn ? Theme.BrassLight : Theme.Quiet);
    }
}

using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>An avatar frame, tried on the player's own picture. The card's object is named by the frame's id.</summary>
public sealed class FrameCard
{
    public const string BUTTON = "btn_purchase_buyframe";

    private const float PORTRAIT = 124, PORTRAIT_Y = 42;

    private readonly ShopCard card;
    private readonly Sprite profile, light;
    private readonly Label level, kind, requirement;
    private readonly SceneObject price, owned;
    private readonly IconAmount priceAmount;

    public FrameCard(SceneObject parent, string id, float x)
    {
        card = new ShopCard(parent, id, BUTTON);
        Root.MoveTo(x, 0);
        light = Root.AddSprite("Light", "halo", 0, PORTRAIT_Y, ShopCard.WIDTH, ShopCard.WIDTH + 40);
        profile = Root.AddAvatar("Profile", 0, PORTRAIT_Y, PORTRAIT);
        var badge = Root.AddSprite("Level", "Shop_LevelBadge", 58, PORTRAIT_Y - 58).Owner;
        level = badge.AddLabel("Number", "", Theme.Strong.Sized(18));
        kind = Root.AddLabel("Kind", "", ShopCard.NoteStyle, 0, 172);
        requirement = Root.AddLabel("LevelRequirement", "", Theme.Amount.Sized(19), 12, ShopCard.NOTE_Y);
        requirement.Owner.AddSprite("Lock", "icon_lock", -40, 1, 20, 22);
        price = card.AddPriceWell();
        priceAmount = IconAmount.GemPrice(price);
        var ownedStyle = Theme.Strong.Sized(20).Colored(Theme.Go);
        owned = Root.AddLabel("Owned", () => Text(SHOP, "Owned"), ownedStyle, 0, ShopCard.PRICE_Y).Owner;
    }

    public SceneObject Root => card.Root;

    public void Show(AvatarFrame frame)
    {
        bool levelReached = gameSave.CurrentTitleLevel >= frame.level;
        card.Title.Text = ShopPage.NameOf(frame.IsSpecial ? $"Frame_{frame.id}" : $"Frame_{frame.Group}");
        kind.Text = ShopPage.NameOf(frame.IsSpecial ? "Special" : $"Tier_{frame.id[^1]}");
        requirement.Text = $"LV.{frame.level}";
        requirement.Owner.IsActive = !levelReached;
        priceAmount.Show(frame.IsSpecial ? $"{frame.price}" : CurrencyType(frame.price));
        owned.IsActive = frame.unlocked && levelReached;
        price.IsActive = !owned.IsActive;
        ShowPreview(frame, levelReached ? Color.White : Theme.Dimmed);
        ShowButton(frame, levelReached);
    }

    private void ShowPreview(AvatarFrame frame, Color shade)
    {
        profile.Picture = game_Manager.profileSprite.Picture;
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
        var (caption, isTappable) = (levelReached, isWorn, frame.unlocked) switch
        {
            (false, _, _) => ("Locked", false),
            (_, true, _) => ("Current", false),
            (_, _, true) => ("Equip", true),
            _ => ("Buy", true),
        };
        Root.Require<Sprite>().Show(isWorn ? "card_bright" : "card");
        card.Button.Require<Sprite>().Show(isTappable ? Widgets.PictureOf(ButtonKind.Go) : "well");
        card.Button.Require<Collider>().IsEnabled = isTappable;
        var label = card.Button.Caption();
        label.Text = Text(SHOP, caption);
        label.Style = label.Style.Colored(isTappable ? Color.White : isWorn ? Theme.BrassLight : Theme.Quiet);
    }
}

/*
 * Builds the fixed parts of a reward card once; Show then changes only the text, the amount and
 * whether the button can be used. It pays nothing itself.
 */
namespace Dunmarrow.Game;

/// <summary>A reward for inviting friends: its picture, what it is for, and a button with its gems.</summary>
public sealed class InviteCard
{
    private readonly Label label, gems;
    private readonly SceneObject button;

    public InviteCard(SceneObject card, string picture, string buttonName)
    {
        card.AddSprite("Picture", picture, 0, 78, 246, 136);
        label = card.AddLabel("Text", "", Theme.Heading.Sized(24).Fit(340), 0, -12);
        button = card.AddButton(
            buttonName, ButtonKind.Go, () => GameManager.Text(GameManager.OTHERS, "Invite_Claim"), 0, -112, 240, 56);
        // Moved left to make room for the pill, which covers 0 to 108 of a button that ends at
        // 120.
        button.Caption().Owner.MoveTo(-58, 1);
        button.AddPlate("Pill", "pill_dark", 54, 0, 108, 36);
        button.AddSprite("Gem", "icon_gem", 24, -1, 29, 26);
        gems = button.AddLabel("Diamond", "", Theme.Strong.Fit(56), 70, 0);
    }

    public void Show(string text, int reward, bool canClaim)
    {
        (label.Text, gems.Text) = (text, $"{reward}");
        button.SetUsable(canClaim);
    }
}

/*
 * Builds the card of one ladder row once, then repaints it from the ladder's figures. Recount
 * fetches the row's standing and sets whatever depends on it, including the Reward that the screen
 * pays. Claim only raises the level in the record and plays the effects, so the card keeps showing
 * the old level until the next Recount. The reward must therefore be read before that Recount,
 * which replaces it with the next level's.
 */
using static Dunmarrow.Game.GameManager;

namespace Dunmarrow.Game;

/// <summary>The card of one quest or achievement.</summary>
internal sealed class QuestRow
{
    public const string CLAIM_BUTTON = "btn_GetReward";

    private const string CLIP_REWARD = "Reward_Get";
    /// <summary>
    /// The inner parts leave 18 units free on either side of the card, and texts start or end 14
    /// units further in.
    /// </summary>
    private const float INNER_WIDTH = CardStrip.CARD_WIDTH - 36, TEXT_EDGE = INNER_WIDTH / 2 - 14;
    private const float REWARD_Y = -209, REWARD_HEIGHT = 56, CLAIMED_OPACITY = 0.45f;

    private readonly QuestLadder ladder;
    private readonly int number;
    private readonly SceneObject card, completed, progressWords, claimButton, reward, rewardWord;
    private readonly Sprite plate, coin;
    private readonly QuestStars stars;
    private readonly ProgressBar bar;
    private readonly Label figures, money;
    private readonly Particles sparkles;

    public QuestRow(SceneObject card, QuestLadder ladder, int number)
    {
        (this.card, this.ladder, this.number) = (card, ladder, number);
        // The group and the number, counted from 1, make the key: row 3 of a group ends in "_3".
        // It selects the title, the content and the picture alike.
        string key = ladder.KeyOf(number);
        plate = card.AddPlate("Plate", "card", 0, 0, CardStrip.CARD_WIDTH, CardStrip.CARD_HEIGHT);
        card.AddLabel("Title", () => Text(ladder.Group, key, "Name_"), Theme.Heading.Sized(24).Fit(INNER_WIDTH), 0, 220);
        card.AddSprite("Picture", "Quest_Of_" + key, 0, 100);
        completed = card.AddSprite("Completed", "Quest_Banner", 0, 36).Owner;
        completed.AddLabel("Text", Word("Completed"), Theme.Strong.Sized(19).Colored(Theme.Umber).Fit(150), 0, 4);
        stars = new QuestStars(card, -20);
        card.AddLabel("Content", () => Text(ladder.Group, key, "Content_"), Theme.Body.Sized(18).Wrap(INNER_WIDTH, 54), 0, -78);

        bar = card.AddBar("Exp", 0, -154, INNER_WIDTH, 22);
        figures = bar.Owner.AddLabel("Number", "", Theme.Caption.Sized(17).Fit(INNER_WIDTH), 0, 26);
        // These words take the same place above the bar as the figures, so only one of the two may
        // be active; ChangeExp switches them.
        progressWords = bar.Owner.AddLabel("Quest_Progress_Words_", Word("Reached"), Theme.Amount.Sized(17), 0, 26).Owner;

        card.AddPlate("Well", "well", 0, REWARD_Y, INNER_WIDTH, REWARD_HEIGHT);
        claimButton = AddClaimButton();
        reward = card.AddChild("Reward", 0, REWARD_Y);
        rewardWord = reward.AddLabel("Word", Word("Reward"), Theme.Caption.Sized(18).Left(), -TEXT_EDGE).Owner;
        money = reward.AddLabel("Money", "", Theme.Amount.Right() with { Shadow = Theme.TextShadow }, TEXT_EDGE - 36);
        // The coin has no picture and the money no text until the first Recount, so a new card
        // needs one before it is shown.
        coin = reward.AddSprite("Coin", null, TEXT_EDGE - 13);

        sparkles = card.AddSparkles(new Vector2(100, 200), burst: 24);
        card.AddPressClips().Add(new Clip(CLIP_REWARD).Scale(card, (0.12f, 1.05f, Ease.Out), (0.35f, 1, Ease.Overshoot)));
    }

    /// <summary>What the card shows, which is what a claim pays.</summary>
    public QuestReward Reward { get; private set; }

    public void Recount()
    {
        // This can also write: a claimed level above what the counter has reached is lowered and
        // saved before the standing comes back.
        var standing = ladder.Recount(number);
        // At the top level the ladder still returns the last level's target and reward: with four
        // levels claimed of four, next stays 4. The card then shows that reward dimmed. It can't
        // be claimable too, as no level is left above the claimed one.
        bool isDone = standing.Level == ladder.TopLevel;
        plate.Show(standing.IsClaimable ? "card_bright" : "card");
        completed.IsActive = isDone;
        stars.ChangeStar(ladder, standing);
        ChangeExp(standing);

        Reward = standing.Reward;
        money.Text = $"{Reward.Amount}";
        coin.Show(Reward.IsCoins ? "icon_coin" : "icon_gem");
        reward.Opacity = isDone ? CLAIMED_OPACITY : 1;
        claimButton.IsActive = standing.IsClaimable;
        // The word and the button's caption start at the same edge, so one gives way to the other.
        rewardWord.IsActive = !standing.IsClaimable;
    }

    public void Claim()
    {
        ladder.RaiseClaim(number);
        // The player and this clip were both added in the constructor; the clip's name must match
        // there.
        card.Require<ClipPlayer>().Play(CLIP_REWARD);
        sparkles.Play();
    }

    private static Func<string> Word(string key) => () => Text(QuestAchievementManager.TEXTS, key);

    private SceneObject AddClaimButton()
    {
        var button = card.AddPlate(CLAIM_BUTTON, Widgets.PictureOf(ButtonKind.Go), 0, REWARD_Y, INNER_WIDTH, REWARD_HEIGHT).Owner;
        button.AddCollider(INNER_WIDTH, REWARD_HEIGHT);
        button.AddLabel("Quest_Receive_", Word("Claim"), Theme.Strong.Left() with { Shadow = Theme.TextShadow }, -TEXT_EDGE);
        return button;
    }

    private void ChangeExp(QuestStanding standing)
    {
        // The ladder caps Current at the target: a count of 7 against a target of 5 arrives as 5,
        // which fills the bar at 1 and reads 5/5 rather than running over.
        bar.Value = (float)(standing.Current / standing.Target);
        figures.Text = $"{CurrencyType(standing.Current)}/{CurrencyType(standing.Target)}";
        figures.Owner.IsActive = !standing.IsClaimable;
        progressWords.IsActive = standing.IsClaimable;
    }
}

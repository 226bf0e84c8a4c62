using static Dunmarrow.Game.Motion;

namespace Dunmarrow.Game;

/// <summary>A bet or a pot: columns of chips that grow and shrink with the amount written under them.</summary>
/// <param name="columnPictures">The chip that each column is made of.</param>
public sealed class ChipAnimation(SceneObject chipPrototypeObj, SceneObject chipTextObj, string[] columnPictures) : Component
{
    public const int STACK_COUNT = 15;

    private const int MOST_CHIPS = 75, FRONT_COLUMNS = 2;
    private const double FULL_SCALE_BUY_INS = 5, DEFAULT_FULL_SCALE = 50_000;

    // In world units, except the lift of the back columns, which is in the stack's own pixels.
    private const float COLUMN_WIDTH = 10, CHIP_HEIGHT = 1.5f, JITTER = 0.5f, BACK_LIFT = 8;

    /// <summary>The share of a flight's time over which the chips set off, one after another.</summary>
    private const float TAKE_OFF_SHARE = 0.75f;

    private const float CHIP_01_COOLDOWN = 0.1f, CHIP_02_COOLDOWN = 0.08f;

    private static readonly string[] betPictures = ["chip_red", "chip_blue", "chip_black", "chip_gold", "chip_violet"];
    private static readonly string[] potPictures = ["chip_gold", "chip_red", "chip_blue", "chip_black", "chip_violet"];

    private readonly List<Sprite> chipList = [];
    private readonly List<float> chipOffsetList = [];
    private int baseOrder;
    private bool isInit, hasFlyingChips;

    public Vector3 worldOrigin { get; private set; }

    /// <summary>The amount that fills every column: five buy-ins of the table's stakes, set when the table opens.</summary>
    public double FullScale { get; private set; } = DEFAULT_FULL_SCALE;

    /// <summary>The amount that the stack shows now.</summary>
    public double Shown => GameSystem.GetMoneyText(chipTextObj);

    public static ChipAnimation AddBet(SceneObject world, string name, Vector2 place) =>
        Add(world, name, place, betPictures, Theme.Strong.Sized(17));

    public static ChipAnimation AddPot(SceneObject world, string name, Vector2 place) =>
        Add(world, name, place, potPictures, Theme.Amount.Sized(18));

    public static void playChip01SFX(double value) => GAudio.playSFX(CONST.SFX_CHIP_01, CHIP_01_COOLDOWN);

    public static void playChip02SFX(double value) => GAudio.playSFX(CONST.SFX_CHIP_02, CHIP_02_COOLDOWN);

    public Vector3 getWorldOrigin() => worldOrigin;

    /// <summary>Scales the columns to a table whose buy-in is <paramref name="buyIn"/>.</summary>
    public void ScaleTo(double buyIn) => FullScale = buyIn * FULL_SCALE_BUY_INS;

    public void init()
    {
        if (isInit)
            return;
        isInit = true;
        chipPrototypeObj.IsActive = false;
        chipList.Add(chipPrototypeObj.Require<Sprite>());
        chipOffsetList.Add(0);
        baseOrder = chipList[0].SortingOrder;
        worldOrigin = chipPrototypeObj.Transform.Position;
    }

    /// <summary>Redraws the stack at once.</summary>
    public void updateChip(double money)
    {
        StopFlights();
        updateMoneyText(money);
        int count = Math.Max(money > 0 ? 1 : 0, (int)(Math.Clamp(money / FullScale, 0, 1) * MOST_CHIPS));
        while (chipList.Count < count)
            AddChip();
        for (int i = 0; i < chipList.Count; i++)
        {
            chipList[i].Owner.IsActive = i < count;
            if (i < count)
                PlaceChip(i);
        }
    }

    public void updateMoneyText(double money) => GameSystem.SetMoneyText(chipTextObj, money, isZeroDisappear: true);

    /// <summary>Counts the stack up or down where it stands.</summary>
    public void tweenChip(float duration, double from, double to)
    {
        if (from == to)
            return;
        ActionRunner.StopAllActions(Owner);
        Owner.Run(Together(Count(duration, updateChip, from, to), Count(duration, playChip02SFX, from, to)));
    }

    public void tweenChip(float duration, double from, double to, Vector3 worldDest) =>
        tweenChip(duration, from, to, [worldDest]);

    /// <summary>Counts the stack up, or flies the chips that it loses to each destination in turn.</summary>
    public void tweenChip(float duration, double from, double to, Vector3[] worldDests)
    {
        if (from <= to)
        {
            tweenChip(duration, from, to);
            return;
        }
        ActionRunner.StopAllActions(Owner);
        chipTaken(duration, (float)(1 - to / from), worldDests);
        // The last chip of a small stack always flies, so what remains is drawn again.
        Owner.Run(
            Together(Count(duration, updateMoneyText, from, to), Count(duration, playChip01SFX, from, to)),
            Call(() => updateChip(to)));
    }

    /// <summary>Flies a share of the chips away, the highest in each column first. One chip is never left alone.</summary>
    public void chipTaken(float duration, float percent, Vector3[] worldDests)
    {
        Sprite[] shown = [.. chipList.Where(chip => chip.Owner.IsActive).Reverse()];
        int count = (int)(shown.Length * percent);
        if (count == shown.Length - 1)
            count++;
        foreach (var (turn, chip) in shown.Take(count).Index())
        {
            int row = chipList.IndexOf(chip) % STACK_COUNT;
            float wait = duration * TAKE_OFF_SHARE / STACK_COUNT * (STACK_COUNT - 1 - row);
            var destination = worldDests is [] ? worldOrigin : worldDests[turn % worldDests.Length];
            Fly(chip, wait, duration * (1 - TAKE_OFF_SHARE), destination);
        }
    }

    protected override void OnCreate() => init();

    private static ChipAnimation Add(SceneObject world, string name, Vector2 place, string[] pictures, TextStyle style)
    {
        const float PictureWidth = 11, Foot = 0.38f, AmountGap = 12;
        var stand = world.AddStand(name, place, TableOrder.CHIPS);
        var chip = stand.AddSprite("Chip", pictures[0]);
        chip.Pivot = chip.Pivot with { Y = Foot };
        chip.Size *= PictureWidth / (chip.Size.X * stand.Transform.LocalScale.X);
        var amount = stand.AddTag("Amount", "amount_tag", style.Fit(72), margin: 8, 0, -chip.Size.Y * Foot - AmountGap);
        amount.Elevation = TableOrder.AMOUNTS - TableOrder.CHIPS;
        return stand.Add(new ChipAnimation(chip.Owner, amount, pictures));
    }

    private void AddChip()
    {
        var chip = GameSystem.Duplicate(chipPrototypeObj).Require<Sprite>();
        chip.Show(columnPictures[chipList.Count / STACK_COUNT]);
        chipList.Add(chip);
        chipOffsetList.Add(Dice.Range(-1, 2) * JITTER);
    }

    private void PlaceChip(int index)
    {
        var (column, row) = Math.DivRem(index, STACK_COUNT);
        int layer = column < FRONT_COLUMNS ? 0 : 1;
        float x = chipOffsetList[index] + COLUMN_WIDTH * (column - layer * (FRONT_COLUMNS + 0.5f));
        var chip = chipList[index];
        chip.Transform.Position = worldOrigin + new Vector3(x, CHIP_HEIGHT * row + layer, 0);
        chip.Transform.LocalPosition += BACK_LIFT * layer * Vector3.UnitY;
        chip.SortingOrder = baseOrder + row - layer;
        chip.Alpha = 1;
    }

    private void Fly(Sprite chip, float wait, float seconds, Vector3 destination)
    {
        hasFlyingChips = true;
        chip.Owner.Run(
            After(wait),
            Together(
                MoveTo.Create(seconds, destination, CoordinateSpace.World),
                Sequence.Create(After(seconds / 2), GameSystem.TweenSprite(seconds / 2, chip, 1, 0))),
            Hide(chip.Owner));
    }

    private void StopFlights()
    {
        if (hasFlyingChips)
            chipList.ForEach(chip => ActionRunner.StopAllActions(chip.Owner));
        hasFlyingChips = false;
    }
}

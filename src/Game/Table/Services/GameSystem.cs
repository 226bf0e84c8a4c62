namespace Dunmarrow.Game;

/// <summary>The table's services: its texts, the amounts on show, its pace and its language. It outlives each table.</summary>
public sealed partial class GameSystem : Component
{
    private const float SWEEP_INTERVAL = 10;

    private static readonly Singleton<GameSystem> _system = new("_GameSystem", isKeptAcrossScenes: true);

    private readonly Dictionary<SceneObject, double> moneyTextTable = [];
    private float clearNullKeyCD;

    /// <summary>The seconds that one standard animation lasts.</summary>
    public float gameSpeed { get; set; } = 1;

    /// <summary>Null, which reads as English, until the first table has started.</summary>
    public string? language { get; set; }

    public static GameSystem Sys() => _system.Value;

    public static string GetMoneyTextFormat(double value) =>
        GamePlay.HasGameManager() ? GameManager.CurrencyType(value) : GameManager.PlainNumber(value);

    /// <summary>Shows an amount, and remembers it unrounded for <see cref="GetMoneyText"/>.</summary>
    public static void SetMoneyText(SceneObject textObj, double value, bool isZeroDisappear)
    {
        Sys().moneyTextTable[textObj] = value;
        textObj.IsActive = value != 0 || !isZeroDisappear;
        if (textObj.IsActive)
            SetText(textObj, GetMoneyTextFormat(value));
    }

    public static double GetMoneyText(SceneObject textObj)
    {
        Sys().clearMoneyTextTableNullKey();
        return Sys().moneyTextTable.GetValueOrDefault(textObj);
    }

    public static ValueTween TweenMoneyText(float duration, SceneObject textObj, double from, double to) =>
        TweenOn(textObj, nameof(onTweenMoneyTextUpdate), duration, from, to);

    protected override void OnCreate() => init();

    protected override void OnUpdate() => clearNullKeyCD = Math.Max(0, clearNullKeyCD - Clock.Delta);

    /// <summary>A tween whose every step reaches the named method as the value and the text object.</summary>
    private static ValueTween TweenOn(SceneObject textObj, string update, float duration, double from, double to) =>
        ValueTween.Create(duration, Sys().Owner, update, textObj, from, to);

    private void onTweenMoneyTextUpdate(object[] step) => SetMoneyText((SceneObject)step[1], (double)step[0], false);

    private void init()
    {
        parameterTable = Json.ParseObject(Resources.LoadText("Table"));
        moneyTextTable.Clear();
    }

    private void clearMoneyTextTableNullKey()
    {
        if (clearNullKeyCD > 0)
            return;
        clearNullKeyCD = SWEEP_INTERVAL;
        foreach (var gone in moneyTextTable.Keys.Where(textObj => !textObj.Exists()).ToArray())
            moneyTextTable.Remove(gone);
    }
}

using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>
/// A second account of the bank. It is told what the player is owed or charged by those who are not the bank (the rules,
/// the service, the host, the goods he gets), and in each frame holds the bank against that.
/// </summary>
internal sealed class Ledger(SoakRecord record, double balance)
{
    /// <summary>The bank is stored with 15 digits, and a hand is settled in two steps that each round.</summary>
    private const double PRECISION = 1e-12;

    private const double SECONDS_TO_PAY = 10;

    private readonly List<Due> dues = [];

    public double Balance { get; private set; } = balance;

    /// <summary>Something that the bank must show in this very frame.</summary>
    public void Book(string what, double amount) => Restate(what, After(amount));

    public void Restate(string what, double newBalance)
    {
        record.Count(what);
        Balance = newBalance;
    }

    /// <summary>Something that the bank must show soon. A doubtful one it may show, or not.</summary>
    public void Expect(string what, double amount, bool isDoubtful = false, Action? onPaid = null) =>
        dues.Add(new Due(what, amount, Clock.Time + SECONDS_TO_PAY, isDoubtful, onPaid));

    /// <summary>What was still to be paid is lost with the run.</summary>
    public void Lapse() => dues.Clear();

    public void Audit(double bank)
    {
        if (!IsNear(bank, Balance))
            Explain(bank);
        Balance = bank;
        while (dues.Find(due => Clock.Time > due.Deadline) is { } late)
        {
            if (!late.IsDoubtful && !IsNear(bank, After(late.Amount)))
                throw new StageException($"The bank stays at {bank:R}, and never got {late.Amount:R} for {late.What}.");
            dues.Remove(late);
        }
        if (GameManager.gameSave.Diamond < 0)
            throw new StageException($"The player has {GameManager.gameSave.Diamond} gems.");
    }

    private double After(double amount) => Math.Clamp(Balance + amount, 0, GameManager.limit);

    private bool IsNear(double bank, double expected) => Math.Abs(bank - expected) <= PRECISION * Math.Max(expected, Balance);

    private void Explain(double bank)
    {
        var single = dues.OrderBy(due => due.IsDoubtful).FirstOrDefault(due => IsNear(bank, After(due.Amount)));
        List<Due> paid = single == null ? [.. dues] : [single];
        if (!IsNear(bank, After(paid.Sum(due => due.Amount))))
        {
            string owed = string.Join(", ", dues.Select(due => $"{due.Amount:R} for {due.What}").DefaultIfEmpty("nothing"));
            throw new StageException($"The bank is {bank:R}, but the ledger says {Balance:R}, with {owed} to come.");
        }
        foreach (var due in paid)
        {
            dues.Remove(due);
            record.Count(due.What);
            due.OnPaid?.Invoke();
        }
    }

    private sealed record Due(string What, double Amount, double Deadline, bool IsDoubtful, Action? OnPaid);
}

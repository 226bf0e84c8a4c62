using Dunmarrow.Game;

namespace Dunmarrow.Dev;

/// <summary>Plays the whole game without a window by random input, as one player after another, all from one seed.</summary>
public sealed class Soak
{
    private const int HANDS_PER_LIFE = 40, LONGEST_STREAK = 8, MOST_FRIENDS = 30;

    private readonly SoakRecord record;
    private readonly Life life;
    private readonly Monkey monkey;
    private readonly Errands errands;

    private Soak(Life life)
    {
        (this.life, record) = (life, life.Record);
        monkey = new Monkey(life);
        errands = new Errands(life, monkey);
    }

    private Random Random => life.Random;

    /// <summary>Goes on until the hands are played and every screen has been seen. Throws at the first fault.</summary>
    public static SoakRecord Run(int seed, int hands)
    {
        var (random, record) = (new Random(seed), new SoakRecord());
        try
        {
            do
            {
                using var life = new Life(random, record, Newcomer.Draw(random, out string who));
                record.Note($"a new player: {who}");
                record.Count("players");
                new Soak(life).Live(Math.Min(hands, record.Hands + HANDS_PER_LIFE));
            }
            while (record.Hands < hands);
            return record;
        }
        catch (Exception fault)
        {
            string reason = fault is StageException ? fault.Message : $"{fault}";
            throw new StageException($"The last inputs:\n{record.Trail}\n\nSeed {seed}, after {record.Hands} hands: {reason}");
        }
    }

    private void Live(int untilHands)
    {
        if (Random.OneIn(3))
        {
            errands.GoHome();
            life.MakeFriends(Random.Next(1, MOST_FRIENDS));
        }
        while (record.Hands < untilHands)
        {
            life.FrameSeconds = Random.Pick(Stage.FRAME, 0.05f, Life.SLOWEST_FRAME, Life.SLOWEST_FRAME, Life.SLOWEST_FRAME);
            Random.Do(
                (5, () => Play(Math.Min(Random.Next(1, 10), untilHands - record.Hands))),
                (12, () => Explore(Random.Pick(Place.All))),
                (3, Mash),
                (2, ComeBackDaily),
                (4, TroubleService),
                (2, () => life.JumpClock(AnySpan())),
                (1, Restart));
        }
        foreach (var unseen in Place.All.Where(place => !record.Places.Contains(place)))
            Explore(unseen);
        errands.GoHome();
        // The bank that comes back from the disk is audited too.
        life.Restart(TimeSpan.Zero);
        errands.GoHome();
    }

    private void Play(int hands)
    {
        for (int hand = 0; hand < hands; hand++)
        {
            errands.PlayHand(mashedSteps: Random.Pick(0, 10, 40));
            if (Random.OneIn(10))
                TroubleService();
            if (Random.OneIn(6))
                Mash();
        }
    }

    private void Explore(Place place)
    {
        errands.Visit(place);
        if (Random.OneIn(6))
            TroubleService();
        Mash();
    }

    /// <summary>The calendar's later days, which chance alone would never reach.</summary>
    private void ComeBackDaily()
    {
        for (int days = Random.Next(2, LONGEST_STREAK); days > 0; days--)
        {
            life.JumpClock(TimeSpan.FromDays(1));
            errands.GoHome();
            errands.Visit(new Place(CurrentScene.SignIn));
            if (Random.OneIn(6))
                TroubleService();
            errands.ClickFirst(SignInDay.BUTTON);
            life.Wait(Random.Between(0, 3));
            monkey.Mash();
        }
    }

    private void Mash()
    {
        for (int left = Random.Next(5, 40); left > 0; left--)
            monkey.Mash();
        if (life.Stage.ShownTexts().Find(IsSenseless) is { } text)
            throw new StageException($"The screen shows \"{text}\".");

        static bool IsSenseless(string text) => text is "NaN" or "∞" || text.Contains("Infinity", StringComparison.Ordinal);
    }

    private void Restart()
    {
        life.Restart(Random.OneIn(2) ? TimeSpan.Zero : AnySpan());
        if (Random.OneIn(2))
            Mash();
    }

    private void TroubleService()
    {
        var mood = Random.Pick(Mood.Slow, Mood.Slow, Mood.Garbling, Mood.Garbling, Mood.Down);
        life.BeginTrouble(mood, isOnline: mood != Mood.Down || Random.OneIn(2), Random.Between(5, 90));
    }

    /// <summary>To just before midnight, which then passes in play; into the next day; far ahead; or back.</summary>
    private TimeSpan AnySpan()
    {
        var day = TimeSpan.FromDays(1);
        var toMidnight = day - Clock.Now.TimeOfDay - TimeSpan.FromSeconds(Random.Next(30));
        return Random.Pick(toMidnight, toMidnight, day, day, day / Random.Next(2, 100), day * Random.Next(2, 40), -day / 2);
    }
}

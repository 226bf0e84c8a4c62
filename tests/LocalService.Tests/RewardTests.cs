/*
 * Tests the timed rewards of the service, the daily sign-in with its streak and the two kinds of
 * treasure chest, through the signed requests of Wire. A test registers a player, claims, moves
 * the manual clock and claims again, so nothing waits for real time. Calendar and Open turn the
 * answers into tuples that are compared whole. The two rewards turn down an early claim
 * differently: a second sign-in on one day is an error, while a chest opened too soon answers
 * normally with a bonus of 0.
 */
namespace Dunmarrow.LocalService.Tests;

public sealed class RewardTests : Wire
{
    [Fact]
    public async Task TheStreakRunsSevenDaysAndStartsOverAfterADayMissed()
    {
        string token = await Register();
        (int DaysLater, int StreakDay)[] visits =
            [(0, 1), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7), (1, 1), (1, 2), (2, 1)];
        // The calendar names the same day before and after the claim, and only the flag changes.
        // One day after day 7 comes day 1 again, and so it does 2 days after day 2.
        foreach (var (daysLater, streakDay) in visits)
        {
            Clock.Now = Clock.Now.AddDays(daysLater);
            Assert.Equal((streakDay, false), await Calendar(token));
            Assert.Equal(streakDay, (await Ok("sign_sign", token)).Number("today_day"));
            Assert.Equal((streakDay, true), await Calendar(token));
        }
        // The total is not reset with the streak: 10 visits count as 10 although the streak stands
        // at 1.
        Assert.Equal(visits.Length, (await Ok("sign_info", token)).Number("sign_up_to"));
    }

    [Fact]
    public async Task TheDayEndsAtLocalMidnightAlsoWhenTheClocksChange()
    {
        string token = await Register();
        Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("America/New_York");
        // One hour before the clocks jump from 2:00 to 3:00, so midnight is 22 hours away and not
        // 23.
        Clock.Now = new DateTimeOffset(2025, 3, 9, 1, 0, 0, TimeSpan.FromHours(-5));

        double wait = (await Ok("sign_sign", token)).Number("next_sign");

        Assert.Equal(TimeSpan.FromHours(22).TotalSeconds, wait);
        Clock.Now = Clock.Now.AddSeconds(wait - 1);
        await Refused("sign_sign_1", "sign_sign", token);
        Clock.Now = Clock.Now.AddSeconds(1);
        Assert.Equal((2, false), await Calendar(token));
    }

    [Theory]
    [InlineData(0, 5000)]
    [InlineData(49_999, 5000)]
    [InlineData(50_000, 50_000)]
    [InlineData(7.25e20, 5e20)]
    [InlineData(1e300, 5e282)]
    public async Task ChestsPayWhatTheyShowInBuyInsOfTheStakeLevel(double coins, double buyIn)
    {
        string token = await Register();
        await Save(token, coins);

        var shown = await Ok("treasure_check", token);

        // Compared as ratios, because at 5e282 a fixed number of decimals of the amounts
        // themselves would be meaningless.
        Assert.Equal(1, shown.Number("normal_bonus") / buyIn, precision: 12);
        Assert.Equal(5, shown.Number("vip_bonus") / buyIn, precision: 12);
        Assert.Equal(shown.Number("normal_bonus"), (await Open(token, "normal")).Bonus);
        Assert.Equal(shown.Number("vip_bonus"), (await Open(token, "vip")).Bonus);
    }

    [Theory]
    [InlineData("normal", 900, 5000)]
    [InlineData("vip", 3600, 25_000)]
    public async Task AChestPaysAgainOnlyAfterItsCooldown(string type, int cooldown, double bonus)
    {
        string token = await Register();
        Assert.Equal((bonus, cooldown), await Open(token, type));
        // The new service shares no memory with the old one, so the cooldown has to come from the
        // data folder.
        Restart();

        Clock.Now = Clock.Now.AddSeconds(cooldown - 1);
        Assert.Equal(1, (await Ok("treasure_check", token)).Number($"{type}_next_open_time"));
        Assert.Equal((0, 1), await Open(token, type));
        Clock.Now = Clock.Now.AddSeconds(1);
        Assert.Equal((bonus, cooldown), await Open(token, type));
    }

    [Fact]
    public async Task AClockSetBackCostsOneCooldown()
    {
        string token = await Register();
        await Open(token, "normal");

        Clock.Now = Clock.Now.AddYears(-1);
        // The wait is cut to one cooldown from the new time instead of a year and more.
        Assert.Equal((0, 900), await Open(token, "normal"));
        Clock.Now = Clock.Now.AddMinutes(15);
        Assert.Equal((5000, 900), await Open(token, "normal"));
    }

    [Fact]
    public async Task ClaimsSentAtOnceArePaidOnce()
    {
        string token = await Register();
        var signIns = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => Send("sign_sign", token))));
        var openings = await Task.WhenAll(Enumerable.Range(0, 16).Select(_ => Task.Run(() => Open(token, "normal"))));

        Assert.Single(signIns, answer => answer.Result);
        // The openings that came too late also answer without an error, so the sum shows that one
        // of the 16 paid.
        Assert.Equal(5000, openings.Sum(opening => opening.Bonus));
    }

    private async Task<(double Day, bool Signed)> Calendar(string token)
    {
        var info = await Ok("sign_info", token);
        return (info.Number("today_day"), info.Flag("today_has_sign"));
    }

    private async Task<(double Bonus, double Wait)> Open(string token, string type)
    {
        var opening = await Ok("treasure_open", token, new { type });
        Assert.Equal(type, opening.Text("type"));
        return (opening.Number("bonus"), opening.Number("next_open_time"));
    }
}

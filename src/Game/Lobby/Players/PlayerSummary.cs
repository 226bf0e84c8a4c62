using System.Globalization;
using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>What a list shows of a player. The service gives friends no user id, so theirs is their name.</summary>
public sealed record PlayerSummary(
    string Id, string Name, string? PictureAddress, string Frame, int Level, double Coins, long Played, long Won)
{
    public long Lost => Played - Won;

    public string WinRate => WinRateOf(Won, Played);

    /// <summary>Such as "42%".</summary>
    public static string WinRateOf(long won, long played) =>
        string.Create(CultureInfo.InvariantCulture, $"{(played == 0 ? 0 : 100.0 * won / played):0}%");

    public static PlayerSummary Of(KestrumGamble.Ranking.Data row) =>
        new($"{row.uid}", row.name, row.imageURL, row.headFrame, row.titleLevel, row.coin, row.playCount, row.winCount);

    public static PlayerSummary Of(KestrumGamble.Friend row) =>
        new(row.name, row.name, row.imageURL, row.headFrame, row.titleLevel, row.coin, row.plays, row.wins);
}

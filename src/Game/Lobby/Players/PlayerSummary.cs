using System.Globalization;
using Dunmarrow.Service;

namespace Dunmarrow.Game;

/// <summary>What a list shows of a player. The service gives friends no user id, so theirs is their name.</summary>
public sealed record PlayerSummary(
    string Id, string Name, string? PictureAddress, string Frame, int Level, double Coins, long Played, long Won)
{
    public long Lost => Played - Won;

    /// <summary>Such as "42 %".</summary>
    public string WinRate => string.Create(CultureInfo.InvariantCulture, $"{(Played == 0 ? 0 : 100.0 * Won / Played):0} %");

    public static PlayerSummary Of(KestrumGamble.Ranking.Data row) =>
        new($"{row.uid}", row.name, row.imageURL, row.headFrame, row.titleLevel, row.coin, row.playCount, row.winCount);

    public static PlayerSummary Of(KestrumGamble.Friend row) =>
        new(row.name, row.name, row.imageURL, row.headFrame, row.titleLevel, row.coin, row.plays, row.wins);
}

using System.Text.Json.Nodes;

namespace Dunmarrow.LocalService;

/// <summary>What others see of a player, whether a person or one of the house.</summary>
public sealed record Profile
{
    public required long Id { get; init; }

    public required string Name { get; init; }

    /// <summary>Empty for a player without a picture.</summary>
    public string PictureAddress { get; init; } = "";

    public required string Frame { get; init; }

    public required double Coins { get; init; }

    public required int Gems { get; init; }

    public required int Title { get; init; }

    public required int TitleLevel { get; init; }

    public required int Plays { get; init; }

    public required int Wins { get; init; }

    /// <summary>How far the coins have been upgraded. Not the stake level, which follows from <see cref="Coins"/>.</summary>
    public int CoinLevel { get; init; } = 1;

    /// <summary>The row that leaderboards, friend lists and random users share.</summary>
    internal JsonObject ToRow() => new()
    {
        ["uid"] = Id,
        ["name"] = Name,
        ["avatar"] = PictureAddress,
        ["avatar_frame"] = Frame,
        ["coin"] = Coins,
        ["title"] = Title,
        ["title_level"] = TitleLevel,
        ["play_count"] = Plays,
        ["win_count"] = Wins,
        ["coin_level"] = CoinLevel,
    };
}

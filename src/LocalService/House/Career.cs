using System.Security.Cryptography;
using System.Text;

namespace Dunmarrow.LocalService;

/// <summary>
/// Invents a house player's figures. They grow with the standing (0 a beginner, 1 the oldest hand) and are scattered by
/// the digest of the name, so they never change and each leaderboard has an order of its own.
/// </summary>
internal sealed class Career(string name, double standing)
{
    private const int TopTitle = 35;
    private const int TopTitleLevel = 99;
    private const int LevelsPerFrameGroup = 10;
    private const int FrameTiers = 5;
    private const int SpecialFrames = 10;
    private const double SpecialFrameShare = 0.2;
    private const double LowestWinRate = 0.17;
    private const double HighestWinRate = 0.41;

    private readonly byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(name));

    /// <summary>Each trait reads its own byte of the digest, after those of the invite code.</summary>
    private enum Trait { Experience = InviteCodes.Length, Skill, Fortune, Thrift, FrameKind, FrameGroup, FrameTier }

    public HousePlayer ToPlayer(int number)
    {
        double experience = Scattered(Trait.Experience, share: 0.15);
        int titleLevel = (int)double.Lerp(1, TopTitleLevel, Math.Pow(experience, 1.5));
        int plays = (int)Geometric(from: 6, to: 30_000, experience);
        var profile = new Profile
        {
            Id = number,
            Name = name,
            PictureAddress = HouseRoster.PortraitAddress(number),
            Frame = Frame(titleLevel),
            Coins = Coins(),
            Gems = (int)Geometric(from: 3, to: 40_000, Scattered(Trait.Thrift, share: 0.4)),
            Title = 1 + (TopTitle - 1) * titleLevel / TopTitleLevel,
            TitleLevel = titleLevel,
            Plays = plays,
            Wins = (int)Math.Ceiling(plays * double.Lerp(LowestWinRate, HighestWinRate, Roll(Trait.Skill))),
        };
        return new HousePlayer(profile, InviteCodes.From(digest));
    }

    private static double Geometric(double from, double to, double along) => from * Math.Pow(to / from, along);

    /// <summary>Most crowd the first stake levels, where every good hand passes somebody; a few are far out ahead.</summary>
    private double Coins()
    {
        double fortune = Scattered(Trait.Fortune, share: 0.1);
        double lead = Geometric(from: 1, to: 1e60, Math.Pow(fortune, 6));
        return Math.Round(Geometric(from: 4000, to: 1e10, fortune) * lead);
    }

    /// <summary>A frame that the shop would sell at this level.</summary>
    private string Frame(int titleLevel)
    {
        if (Roll(Trait.FrameKind) < SpecialFrameShare)
            return $"S{Pick(Trait.FrameGroup, SpecialFrames)}";
        return $"{Pick(Trait.FrameGroup, titleLevel / LevelsPerFrameGroup + 1)}_{Pick(Trait.FrameTier, FrameTiers)}";
    }

    /// <summary>The standing, with the given share of it left to chance.</summary>
    private double Scattered(Trait trait, double share) => double.Lerp(standing, Roll(trait), share);

    private int Pick(Trait trait, int count) => 1 + (int)(Roll(trait) * count);

    private double Roll(Trait trait) => digest[(int)trait] / (byte.MaxValue + 1.0);
}

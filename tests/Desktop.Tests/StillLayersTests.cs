namespace Dunmarrow.Desktop.Tests;

public sealed class StillLayersTests
{
    private static readonly Rect Area = new(100, 0, 300, 300);

    [Fact]
    public void WhatStaysUnderAndOverTheMovingPiecesIsCountedAndNothingElse()
    {
        var kept = new StillLayers.Kept(Area);
        List<Piece> room = [At(0), At(1), At(2)], cards = [At(10), At(11)];
        Assert.Equal((0, 0), kept.Follow([.. room, Turned(0), .. cards]));

        // The rays turn between the room and the cards.
        Assert.Equal((3, 2), kept.Follow([.. room, Turned(5), .. cards]));

        // A card that moves is no longer kept, nor is anything under it that moved; the same pieces again are kept whole.
        Assert.Equal((3, 1), kept.Follow([.. room, Turned(10), At(12), cards[1]]));
        List<Piece> same = [.. room, Turned(10), At(12), cards[1]];
        Assert.Equal((same.Count, 0), kept.Follow(same));

        // One piece fewer in the middle: what stays at each end still counts, and the ends never overlap.
        Assert.Equal((3, 2), kept.Follow([.. room, At(12), cards[1]]));
        Assert.Equal((1, 0), kept.Follow([room[0]]));
    }

    /// <summary>
    /// Light added under darker pieces can reach full white on screen first, and a picture of the end that holds it would
    /// not: so the kept end stops below a piece that adds light, however still it stands.
    /// </summary>
    [Fact]
    public void TheKeptEndStopsBelowAPieceThatAddsLight()
    {
        var kept = new StillLayers.Kept(Area);
        var glow = At(20) with { A = At(20).A with { Color = 0x00FF_FFFF } };
        List<Piece> pieces = [At(0), At(1), At(2), Turned(0), At(10), glow, At(11), At(12), At(13)];
        kept.Follow(pieces);
        Assert.True(glow.AddsLight);
        Assert.False(At(10).AddsLight);
        Assert.Equal((3, 3), kept.Follow([.. pieces[..3], Turned(5), .. pieces[4..]]));
    }

    private static Piece At(float x) => Quad(x, 0);

    private static Piece Turned(float degrees) => Quad(0, degrees);

    private static Piece Quad(float x, float turn) => new(7, 1, Area, true,
        new Vertex(x, 10 + turn, 1, 0, 0, 0xFFFF_FFFF), new Vertex(x, 0, 1, 0, 1, 0xFFFF_FFFF),
        new Vertex(x + 10, 0, 1, 1, 1, 0xFFFF_FFFF), new Vertex(x + 10, 10, 1, 1, 0, 0xFFFF_FFFF), new Rect(x, 0, 10, 10));
}

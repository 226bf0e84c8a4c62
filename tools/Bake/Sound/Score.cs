namespace Dunmarrow.Bake;

/// <summary>
/// One bar of four beats. The bass and the melody are eight quavers each: a note, "-" to hold it or "." to rest.
/// </summary>
internal sealed record Bar(string Chord, string Bass, string Melody);

/// <summary>A piece of music. The piano takes its rhythms in turn by bar; in them "x" strikes the chord.</summary>
internal sealed record Score(double BeatsPerMinute, string[] PianoRhythms, double MelodyGain, double BrushGain, Bar[] Bars)
{
    /// <summary>The lobby: an easy swing in F major, with a tune.</summary>
    public static readonly Score Menu = new(84, ["x - - x - - - .", "x - - - - x - ."], MelodyGain: 0.3, BrushGain: 1,
    [
        new("A3 C4 E4 G4", "F2 - - . C2 - E2 -", ". . A4 C5 E5 - - -"),
        new("F3 A3 C4 E4", "D2 - - . A2 - F#2 -", "D5 - - C5 A4 - - -"),
        new("F3 A3 Bb3 D4", "G2 - - . D2 - - .", ". . G4 Bb4 D5 - F5 -"),
        new("E3 A3 Bb3 D4", "C2 - - . G2 - Bb2 -", "E5 - - - - - . ."),
        new("G3 A3 C4 E4", "A2 - - . E2 - - .", ". . C5 E5 G5 - - -"),
        new("F#3 A3 C4 Eb4", "D2 - - . A2 - F#2 -", "F#5 - - Eb5 C5 - A4 -"),
        new("F3 A3 Bb3 D4", "G2 - - . D2 - - .", "Bb4 - - D5 - - A4 -"),
        new("E3 A3 Bb3 D4", "C2 - - . E2 - G2 -", "G4 - - - - - . ."),
        new("Eb3 G3 Bb3 D4", "C2 - - . G2 - - .", ". . G4 Bb4 D5 - Eb5 -"),
        new("Eb3 G3 A3 D4", "F2 - - . C2 - A2 -", "G5 - - F5 D5 - - -"),
        new("F3 A3 C4 D4", "Bb2 - - . F2 - - .", ". . D5 F5 A5 - - -"),
        new("G3 Bb3 Db4 F4", "Eb2 - - . G2 - Bb2 -", "G5 - - F5 Db5 - - -"),
        new("G3 A3 C4 E4", "A2 - - . E2 - - .", "C5 - - E5 - - G4 -"),
        new("F3 A3 C4 E4", "D2 - - . A2 - F#2 -", "A4 - - - - . F4 A4"),
        new("F3 A3 Bb3 D4", "G2 - - . D2 - - .", "D5 - - Bb4 A4 - - -"),
        new("E3 A3 Bb3 Db4", "C2 - - . G2 - E2 -", "G4 - - - - . . ."),
    ]);

    /// <summary>The table: a slow ballad in C minor, sparse enough to think over.</summary>
    public static readonly Score Table = new(64, ["x - - - - - - -", "x - - - - x - -"], MelodyGain: 0.2, BrushGain: 0.8,
    [
        new("Eb3 G3 Bb3 D4", "C2 - - - - G2 - .", ". . . . . . . ."),
        new("Eb3 G3 Ab3 C4", "F2 - - - C2 - - .", ". . . C5 Eb5 - G5 -"),
        new("D3 G3 Ab3 C4", "Bb1 - - - - F2 - .", "F5 - - - - - . ."),
        new("D3 F3 G3 Bb3", "Eb2 - - - Bb1 - G2 -", ". . . . . . . ."),
        new("Eb3 G3 Bb3 C4", "Ab2 - - - - Eb2 - .", ". . . Bb4 C5 - Eb5 -"),
        new("F3 Ab3 C4 D4", "D2 - - - Ab2 - - .", "D5 - - - - - . ."),
        new("F3 Ab3 B3 Eb4", "G2 - - - - D2 - .", ". . . . B4 - Ab4 -"),
        new("Eb3 G3 Bb3 D4", "C2 - - - Eb2 - E2 -", "G4 - - - - - . ."),
        new("Ab3 C4 Eb4 G4", "F2 - - - - C2 - .", ". . . . . . . ."),
        new("Gb3 Bb3 C4 F4", "Ab2 - - - Eb2 - - .", ". . . F5 Eb5 - C5 -"),
        new("F3 A3 C4 D4", "G2 - - - - D2 - .", "D5 - - - - - . ."),
        new("F3 Ab3 B3 Eb4", "G2 - - - D2 - B1 -", ". . . . . . . ."),
    ]);
}

/*
 * Play walks the bars of the score and adds each player's notes to one track, then gives the whole
 * track its room. Notes turns a line of quavers into start times and lengths in seconds, counted
 * from the start of the bar. The track and the random numbers are fields that Play uses up, so a
 * Band is meant for one Play.
 */
namespace Dunmarrow.Bake;

/// <summary>Plays a score as a loop, on electric piano, bass, vibraphone and brushes.</summary>
internal sealed class Band(Score score)
{
    private const int BeatsPerBar = 4;

    /// <summary>How far through a beat its second quaver falls.</summary>
    private const double Swing = 0.64;

    /// <summary>Seconds from each note of a chord to the next one up.</summary>
    private const double Roll = 0.013;

    private readonly Track track = new(score.Bars.Length * BeatsPerBar * 60 / score.BeatsPerMinute, channelCount: 2);
    /// <summary>
    /// The fixed seed makes each bake alike. All players draw from it in turn, so an extra draw
    /// changes every later touch and brush stroke.
    /// </summary>
    private readonly Random random = new(1);
    private readonly double beat = 60 / score.BeatsPerMinute;

    public Track Play()
    {
        foreach (var (number, bar) in score.Bars.Index())
        {
            var start = number * BeatsPerBar * beat;
            // Rhythms alternate by bar number, and a chord on the first beat is struck harder than
            // the others.
            foreach (var (_, time, seconds) in Notes(score.PianoRhythms[number % score.PianoRhythms.Length]))
                PlayChord(bar.Chord, start + time, seconds, gain: time == 0 ? 0.17 : 0.12);
            PlayLine(bar.Bass, start, Instruments.Bass, gain: 0.3, pan: 0);
            PlayLine(bar.Melody, start, Instruments.Vibes, score.MelodyGain, pan: 0.25);
            PlayBrushes(start);
        }

        return track.AddRoom(0.4f);
    }

    private void PlayChord(string chord, double time, double seconds, double gain)
    {
        // Notes are written from low to high and spread from left to right: four of them are
        // panned -0.45, -0.25, -0.05 and 0.15, and the last sounds 0.039 seconds after the first.
        foreach (var (index, note) in chord.Split(' ').Index())
        {
            var voice = Instruments.ElectricPiano(Synth.Hertz(note), seconds);
            track.Add(time + index * Roll, voice, Touch(gain), pan: -0.45 + 0.2 * index);
        }
    }

    private void PlayLine(string line, double start, Func<double, double, float[]> instrument, double gain, double pan)
    {
        foreach (var (note, time, seconds) in Notes(line))
            track.Add(start + time, instrument(Synth.Hertz(note), seconds), Touch(gain), pan);
    }

    // One hand stirs on every beat; the other taps the back beats and skips after them.
    private void PlayBrushes(double start)
    {
        for (var count = 0; count < BeatsPerBar; count++)
        {
            var time = start + count * beat;
            track.Add(time, Synth.Hiss(random, 3400, 0.35 * beat, 0.3 * beat), Touch(0.016 * score.BrushGain), pan: -0.3);
            // Counts 1 and 3 are the back beats, so the taps below skip 0 and 2.
            if (count % 2 == 0)
                continue;

            track.Add(time, Synth.Hiss(random, 4200, 0.004, 0.05), Touch(0.075 * score.BrushGain), pan: 0.3);
            track.Add(time + Swing * beat, Synth.Hiss(random, 6000, 0.004, 0.03), Touch(0.035 * score.BrushGain), pan: 0.3);
        }
    }

    private IEnumerable<(string Note, double Time, double Seconds)> Notes(string line)
    {
        var quavers = line.Split(' ');
        foreach (var (first, note) in quavers.Index().Where(quaver => quaver.Item is not ("-" or ".")))
        {
            // A note lasts through the "-" marks right after it. In "F2 - - . C2 - E2 -" F2 fills
            // quavers 0 to 2 and ends at 3, which is 1.64 beats.
            var end = first + 1 + quavers.Skip(first + 1).TakeWhile(quaver => quaver == "-").Count();
            yield return (note, TimeOf(first), TimeOf(end) - TimeOf(first));
        }
    }

    /// <summary>
    /// The integer division gives whole beats, and an odd quaver adds the swing: quaver 3 falls at
    /// 1.64 beats, and 8 at 4, the next bar line.
    /// </summary>
    private double TimeOf(int quaver) => (quaver / 2 + quaver % 2 * Swing) * beat;

    /// <summary>No player strikes twice with quite the same force.</summary>
    private double Touch(double gain) => gain * (0.88 + 0.24 * random.NextDouble());
}

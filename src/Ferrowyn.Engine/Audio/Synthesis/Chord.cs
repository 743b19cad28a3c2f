namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>A chord, read from a symbol such as C, F#m or Bb7.</summary>
/// <param name="Root">Semitones above C.</param>
/// <param name="Intervals">Semitones from the root to each of its notes.</param>
internal readonly record struct Chord(int Root, int[] Intervals)
{
    public static Chord Parse(string symbol)
    {
        var (root, kind) = Note.ReadLetter(symbol);
        return new Chord(root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "sus" => [0, 5, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{symbol}\" is not a chord."),
        });
    }

    /// <summary>Its notes within the octave from a lowest one, so that they move little from chord to chord.</summary>
    public IEnumerable<int> Voiced(int lowest)
    {
        var root = Root;
        return Intervals.Select(interval => FirstFrom(lowest, root + interval));
    }

    /// <summary>The root (1), third (3), fifth (5), seventh (7, or else the octave) or octave (8).</summary>
    public int Degree(char degree, int lowest) => FirstFrom(lowest, Root) + degree switch
    {
        '1' => 0,
        '3' => Intervals[1],
        '5' => Intervals[2],
        '7' when Intervals.Length > 3 => Intervals[3],
        '7' or '8' => Note.Octave,
        _ => throw new FormatException($"'{degree}' is not a note of a chord."),
    };

    private static int FirstFrom(int lowest, int semitone) =>
        lowest + ((semitone - lowest) % Note.Octave + Note.Octave) % Note.Octave;
}

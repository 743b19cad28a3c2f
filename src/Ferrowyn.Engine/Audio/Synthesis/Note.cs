namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>Reads note names such as C4, F#5 and Bb2. A note is a count of semitones, with middle C at 60.</summary>
public static class Note
{
    internal const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const int ConcertA = 69;
    private const float ConcertAHertz = 440f;

    public static float Hertz(string name) => Hertz(Parse(name));

    internal static float Hertz(int note) => ConcertAHertz * MathF.Pow(2f, (note - ConcertA) / (float)Octave);

    internal static int Parse(string name) => ReadLetter(name) is (var semitone, [>= '0' and <= '9' and var octave])
        ? (octave - '0' + 1) * Octave + semitone
        : throw new FormatException($"\"{name}\" is not a note.");

    /// <summary>Splits a name into the semitones of its letter above C, with any sharp or flat, and the rest.</summary>
    internal static (int Semitone, string Suffix) ReadLetter(string name)
    {
        if (name is not [>= 'A' and <= 'G', ..])
            throw new FormatException($"\"{name}\" does not begin with a note.");

        var semitone = Letters.IndexOf(name[0]);
        return name switch
        {
            [_, '#', .. var suffix] => (semitone + 1, suffix),
            [_, 'b', .. var suffix] => (semitone - 1, suffix),
            _ => (semitone, name[1..]),
        };
    }
}

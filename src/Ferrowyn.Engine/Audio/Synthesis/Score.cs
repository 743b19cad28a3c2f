namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>
/// Plays written music onto a take, in bars of four beats. Bars are parted by "|", and the steps of a bar share it
/// evenly, so four steps are beats and eight are half-beats. "-" holds the step before, and "." is a rest.
/// </summary>
/// <param name="swing">How far the second half of each beat is delayed, as a share of the beat.</param>
public sealed class Score(Take take, float beatsPerMinute, float swing = 0f)
{
    private const int BeatsPerBar = 4;
    private const float OffBeatGain = 0.85f;
    private const float SoftHitGain = 0.45f;
    private const float UnevennessShare = 0.07f;
    private const float StrumSeconds = 0.006f;
    private const StringSplitOptions Tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private readonly Dictionary<(Instrument, int Note, int Samples), Signal> madeNotes = [];

    /// <summary>The bar, counted from 0, at which the parts written next begin.</summary>
    public int Bar { get; set; }

    public static float Seconds(int bars, float beatsPerMinute) => bars * BeatsPerBar * 60f / beatsPerMinute;

    /// <summary>Plays notes, such as "C5 - E5 G5 | C5+E5+G5", moved by some semitones.</summary>
    public Score Melody(Player player, string notes, int transpose = 0)
    {
        foreach (var step in Steps(Bars(notes)))
            Strike(player, step, step.Text.Split('+').Select(name => Note.Parse(name) + transpose));

        return this;
    }

    /// <summary>
    /// Repeats a pattern over chords, such as "C | Am | F G7". In the pattern "*" is the whole chord, and 1, 3, 5, 7
    /// and 8 are its single notes. Nothing sounds below the note <paramref name="lowest"/>.
    /// </summary>
    public Score Accompany(Player player, string chords, string pattern, string lowest)
    {
        var floor = Note.Parse(lowest);
        var chordBars = Bars(chords);
        var changes = Steps(chordBars);
        foreach (var step in Steps(Repeat(pattern, chordBars.Length)))
        {
            var chord = Chord.Parse(changes.Last(change => change.Beat <= step.Beat).Text);
            var notes = step.Text == "*" ? chord.Voiced(floor) : step.Text.Select(sign => chord.Degree(sign, floor));
            Strike(player, step, notes);
        }

        return this;
    }

    /// <summary>Repeats a pattern of hard ("x") and soft ("o") hits for some bars.</summary>
    public Score Drum(Signal drum, int bars, string pattern, float gain = 1f, float pan = 0f)
    {
        foreach (var step in Steps(Repeat(pattern, bars)))
        {
            var force = step.Text switch
            {
                "x" => 1f,
                "o" => SoftHitGain,
                _ => throw new FormatException($"\"{step.Text}\" is not a hit."),
            };
            take.Add(drum, take.Vary(gain * force, UnevennessShare), TimeOf(step.Beat), pan);
        }

        return this;
    }

    private static string[] Bars(string text) => text.Split('|', Tidy);

    private static string[] Repeat(string pattern, int count)
    {
        var bars = Bars(pattern);
        return [.. Enumerable.Range(0, count).Select(bar => bars[bar % bars.Length])];
    }

    private static List<Step> Steps(string[] bars)
    {
        List<Step> steps = [];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var texts = bars[bar].Split(' ', Tidy);
            var beats = BeatsPerBar / (double)texts.Length;
            for (var i = 0; i < texts.Length; i++)
            {
                if (texts[i] == "-" && steps.Count > 0)
                    steps[^1] = steps[^1] with { Beats = steps[^1].Beats + beats };
                else
                    steps.Add(new Step(texts[i], bar * BeatsPerBar + i * beats, beats));
            }
        }

        steps.RemoveAll(static step => step.Text == ".");
        return steps;
    }

    private void Strike(Player player, Step step, IEnumerable<int> notes)
    {
        var at = TimeOf(step.Beat);
        var seconds = TimeOf(step.Beat + step.Beats) - at;
        var gain = player.Gain * (double.IsInteger(step.Beat) ? 1f : OffBeatGain);
        foreach (var note in notes.Order())
        {
            var key = (player.Instrument, note, Signal.SamplesIn(MathF.Round(seconds, 3)));
            if (!madeNotes.TryGetValue(key, out var signal))
                madeNotes[key] = signal = player.Instrument(Note.Hertz(note), seconds);

            take.Add(signal, take.Vary(gain, UnevennessShare), at, player.Pan);
            at += StrumSeconds;
        }
    }

    private float TimeOf(double beat)
    {
        var delay = swing * (1 - 2 * Math.Abs(beat % 1 - 0.5));
        return (float)((Bar * BeatsPerBar + beat + delay) * 60 / beatsPerMinute);
    }

    private readonly record struct Step(string Text, double Beat, double Beats);
}

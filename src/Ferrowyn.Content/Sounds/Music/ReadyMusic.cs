/*
 * Plays the tune before a battle as a loop of two eight-bar sections. March lays the same ukulele,
 * strings, bass and drums under both, so the growth comes from the lead: xylophone and clarinet
 * with short, separated notes first, then a trumpet with held ones. Play moves score.Bar on by
 * eight bars between the two. The final A7 leads back to the opening D minor.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Music;

/// <summary>Before a battle: a tin soldiers' march in D minor that starts on tiptoe and gathers courage.</summary>
internal static class ReadyMusic
{
    private const float BeatsPerMinute = 120f;
    private const int SectionBars = 8;

    private const string TiptoeChords = "Dm | Dm | Bb | A | Dm | F | Gm | A";
    private const string Tiptoe =
        "D5 . . D5 F5 . A5 . | A5 . F5 . D5 - . . | D5 . . D5 F5 . Bb5 . | A5 . E5 . C#5 - . . |" +
        "D5 . . D5 F5 . A5 . | C6 . A5 G5 F5 - . . | G5 . Bb5 . D5 . G5 . | A5 - - - . A4 C#5 E5";

    /// <summary>
    /// Asus resolves to A7 over the last two bars, and the melody carries it: D5 is the suspended
    /// note and falls to C#5.
    /// </summary>
    private const string MusterChords = "Bb | C | F | Dm | Gm | Bb | Asus | A7";
    private const string Muster =
        "F4 - - F4 Bb4 - D5 - | E5 - C5 G4 | A4 - - A4 C5 - F5 - | F5 - - E5 D5 - - - |" +
        "Bb4 - - Bb4 D5 - G5 - | F5 - D5 F5 | E5 - D5 - | C#5 - E5 .";

    private static readonly Player Xylophone = new(Instruments.Xylophone, 1.1f, 0.2f);
    private static readonly Player Clarinet = new(Instruments.Clarinet, 0.3f, -0.2f);
    private static readonly Player Trumpet = new(Instruments.Trumpet, 0.55f, -0.1f);
    private static readonly Player Ukulele = new(Instruments.Ukulele, 0.55f, -0.45f);
    private static readonly Player Strings = new(Instruments.Strings, 0.09f, 0.4f);
    private static readonly Player Bass = new(Instruments.Bass, 0.65f);

    /// <summary>
    /// Two sections of eight bars, 16 in all, to agree with what Play writes.
    /// </summary>
    public static SoundClip Clip { get; } =
        SoundClip.Loop("Ready", Score.Seconds(2 * SectionBars, BeatsPerMinute), Levels.Music, Play);

    private static void Play(Take take)
    {
        var score = new Score(take, BeatsPerMinute);
        March(take, score, TiptoeChords).Melody(Xylophone, Tiptoe).Melody(Clarinet, Tiptoe, transpose: -12);

        score.Bar += SectionBars;
        // The xylophone gives up the lead, so a copy at 0.45 instead of 1.1 only answers on the
        // second and fourth beats. The cymbal's four-bar pattern strikes at bars 1 and 5 of the
        // section.
        March(take, score, MusterChords).Melody(Trumpet, Muster)
            .Accompany(Xylophone with { Gain = 0.45f }, MusterChords, ". 8 . 5", lowest: "D5")
            .Drum(take.Cymbal(), SectionBars, "x | . | . | .", 0.35f, pan: 0.3f);

        take.Reverb(0.2f, seconds: 1.4f);
    }

    /// <summary>
    /// The snare's two bars have sixteen entries each, so it runs twice as fast as the ukulele's
    /// eight. The chords passed in must fill SectionBars, as the drums do.
    /// </summary>
    private static Score March(Take take, Score score, string chords) => score
        .Accompany(Ukulele, chords, "1 5 8 5 1 5 8 5", lowest: "F3")
        .Accompany(Strings, chords, "*", lowest: "A3")
        .Accompany(Bass, chords, "1 . 1 . 1 . 5 .", lowest: "D2")
        .Drum(take.Kick(), SectionBars, "x . x .", 0.7f)
        .Drum(take.Tom(110f), SectionBars, "x | . | . | . . . . . . o x", 0.5f, pan: -0.2f)
        .Drum(take.Snare(), SectionBars, "x . o o x . o . x . o o x . . . | x . o o x . o . o o o o x . o .", 0.85f);
}

/*
 * Plays the battle tune as a loop of four eight-bar sections. Each section pairs a chord string
 * with a melody or a note pattern, and Play writes them all through one Score, moving score.Bar
 * forward in between. Gallop lays the backing for the first three sections, while the last brings
 * its own. The closing E7 pulls back to the A minor of the first bar when the loop restarts.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Music;

/// <summary>The battle: a headlong charge in A minor for trumpet and xylophone, which breaks into the major.</summary>
internal static class BattleMusic
{
    private const float BeatsPerMinute = 152f;
    private const int SectionBars = 8;

    /// <summary>
    /// Six bars shared by two sections. The closing bar line lets an ending be appended, and 6 + 2
    /// makes the eight bars of a section, so an ending must stay two bars long here and in the
    /// melody.
    /// </summary>
    private const string OpeningChords = "Am | Am7 | F | G | Am | C |";
    private const string Opening =
        "A4 - - E5 - - A5 - | G5 E5 - D5 E5 - . . | F5 - - C5 - - A4 C5 | D5 - B4 - G4 - B4 D5 |" +
        "A4 - - E5 - - A5 - | C6 - G5 - E5 - G5 - |";

    private const string ChargeChords = OpeningChords + "Dm | E";
    private const string Charge = Opening + "F5 - - A5 - - F5 D5 | E5 - G#4 B4";

    /// <summary>
    /// Bar 7 splits between two chords and the melody turns with them: A5 F5 over F, then G#5 B5
    /// over E7, before it lands on A5 over A minor.
    /// </summary>
    private const string StrikeChords = OpeningChords + "F E7 | Am";
    private const string Strike = Opening + "A5 F5 G#5 B5 | A5 - . .";

    private const string RallyChords = "F | G | C | Am | F | G | Esus | E";
    private const string Rally =
        "C5 - F5 A5 | G5 - - - - - D5 G5 | E5 - - G5 - - C6 - | C6 - A5 E5 |" +
        "F5 - - A5 - - C6 - | D6 - - B5 - - G5 - | A5 - B5 - | G#5 - E5 .";

    private const string ChaseChords = "Am | G | F | E | Am | G | F | E7";
    private const string Chase = "1 3 5 8 5 3 5 8 | 8 5 3 1 3 5 3 1";

    private static readonly Player Trumpet = new(Instruments.Trumpet, 0.65f, 0.1f);
    private static readonly Player Horn = new(Instruments.Trumpet, 0.3f, -0.3f);
    private static readonly Player Stabs = new(Instruments.Trumpet, 0.2f, -0.45f);
    private static readonly Player Xylophone = new(Instruments.Xylophone, 0.45f, 0.45f);
    private static readonly Player Strings = new(Instruments.Strings, 0.1f, 0.35f);
    private static readonly Player Bass = new(Instruments.Bass, 0.62f);

    /// <summary>
    /// The 4 must match the number of sections that Play writes: 4 x 8 = 32 bars.
    /// </summary>
    public static SoundClip Clip { get; } =
        SoundClip.Loop("Battle", Score.Seconds(4 * SectionBars, BeatsPerMinute), Levels.Music, Play);

    private static void Play(Take take)
    {
        var score = new Score(take, BeatsPerMinute);
        Gallop(take, score, ChargeChords).Melody(Trumpet, Charge);

        score.Bar += SectionBars;
        Gallop(take, score, StrikeChords).Melody(Trumpet, Strike)
            .Accompany(Xylophone, StrikeChords, "8 5 1 8 5 1 8 5", lowest: "E4");

        score.Bar += SectionBars;
        Gallop(take, score, RallyChords).Melody(Trumpet, Rally).Melody(Horn, Rally, transpose: -12)
            .Accompany(Strings, RallyChords, "*", lowest: "E4");

        score.Bar += SectionBars;
        // The copy made by "with" is louder because the xylophone leads here; the shared player
        // keeps its gain of 0.45.
        score.Accompany(Xylophone with { Gain = 1.1f, Pan = 0.15f }, ChaseChords, Chase, lowest: "A#4")
            .Accompany(Strings, ChaseChords, "*", lowest: "G3")
            .Accompany(Bass, ChaseChords, "1 - . 1 - . 1 8", lowest: "D2")
            .Drum(take.Kick(), SectionBars, "x . . x . . x .", 1f)
            .Drum(take.Tom(165f), SectionBars, ". . x . . o . o", 0.5f, pan: -0.3f)
            .Drum(take.Clink(1760f, 0.25f), SectionBars, ". . x .", 0.35f, pan: -0.4f)
            .Drum(take.HiHat(), SectionBars, "x o x o x o x o", 0.8f, pan: 0.3f);

        // Moves six bars into the last section, so the two-bar snare roll ends exactly where the
        // loop does.
        score.Bar += SectionBars - 2;
        score.Drum(take.Snare(), bars: 2, "o o o o o o o o | o o o o o o o o x o x o x x x x", 1.3f);

        take.Reverb(0.16f, seconds: 1.2f);
    }

    /// <summary>
    /// Chords must span eight bars, since the drums are laid for SectionBars. The cymbal gets one
    /// bar and so marks only the section's start.
    /// </summary>
    private static Score Gallop(Take take, Score score, string chords) => score
        .Accompany(Stabs, chords, "* . . * . . * .", lowest: "G3")
        .Accompany(Bass, chords, "1 1 8 1 1 8 1 5", lowest: "D2")
        .Drum(take.Cymbal(), bars: 1, "x", 0.55f, pan: -0.3f)
        .Drum(take.Kick(), SectionBars, "x . . o x . . . | x . . o x o . .", 1f)
        .Drum(take.Snare(), SectionBars, ". x . x | . x . x | . x . x | . . . . x . . . . . o o x . x o", 1.6f)
        .Drum(take.HiHat(), SectionBars, "o x o x o x o x", 0.8f, pan: 0.3f);
}

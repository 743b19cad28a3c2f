/*
 * Plays the hangar's tune as a loop of three eight-bar sections: a theme, a variation over the
 * same chords, and a bridge. Play moves score.Bar on by a section each time, and Tinker supplies
 * the piano, bass and percussion under all three. The swing is set once on the Score that they
 * share. The bridge ends on C7, which leads back to the F major of the theme.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Music;

/// <summary>The hangar: an unhurried swing in F major for music box and clarinet, with room left to think.</summary>
internal static class BuildMusic
{
    private const float BeatsPerMinute = 90f;
    private const int SectionBars = 8;

    private const string ThemeChords = "Fmaj7 | Dm7 | Gm7 | C7 | Am7 | Dm7 | Gm7 C7 | F";
    private const string Theme =
        ". A4 C5 E5 - - C5 - | D5 - A4 - - - . . | . Bb4 D5 F5 - - D5 - | E5 - G5 - C5 - . . |" +
        ". C5 E5 G5 - - E5 - | F5 - A5 - D5 - . F5 | G5 F5 D5 - E5 - G5 - | F5 - - - . . . .";

    /// <summary>
    /// Rests through the second half of bars 2, 4 and 8, which is just where Reply enters. Move a
    /// rest here and the clarinet's answer has to move too.
    /// </summary>
    private const string Variation =
        ". A4 C5 E5 A5 - E5 C5 | D5 - F5 - . . . . | . Bb4 D5 F5 Bb5 - F5 D5 | E5 - G5 - . . . . |" +
        ". C5 E5 G5 C6 - G5 E5 | A5 - F5 - D5 - . F5 | Bb5 A5 G5 - E5 - C5 - | F5 - - - . . . .";

    /// <summary>Fills the rests of the variation.</summary>
    private const string Reply = ". | . . . . A4 G4 F4 - | . | . . . . Bb4 A4 G4 - | . | . | . | . . . . F4 G4 A4 C5";

    /// <summary>
    /// The second bar turns B flat major to minor, and the melody follows with a Db5. Bar 8 changes
    /// from Csus to C7 as the melody falls from G5 to E5, the third of C7.
    /// </summary>
    private const string BridgeChords = "Bb | Bbm | Am7 | D7 | Gm7 | Am7 | Bb | Csus C7";
    private const string Bridge =
        "D5 - F5 A5 | F5 - Db5 - | C5 - E5 G5 | F#5 - D5 C5 |" +
        "Bb4 - - D5 F5 - D5 - | C5 - - E5 G5 - E5 - | D5 - - F5 A5 - F5 - | G5 - E5 .";

    private static readonly Player MusicBox = new(Instruments.MusicBox, 0.75f, 0.15f);
    private static readonly Player Clarinet = new(Instruments.Clarinet, 0.27f, -0.2f);
    private static readonly Player Bells = new(Instruments.Bells, 0.22f, 0.5f);
    private static readonly Player Piano = new(Instruments.ElectricPiano, 0.16f, -0.35f);
    private static readonly Player Bass = new(Instruments.Bass, 0.52f);

    /// <summary>
    /// Three sections of eight bars give 24; a section added to Play must be added to this count.
    /// </summary>
    public static SoundClip Clip { get; } =
        SoundClip.Loop("Build", Score.Seconds(3 * SectionBars, BeatsPerMinute), Levels.Music, Play);

    private static void Play(Take take)
    {
        var score = new Score(take, BeatsPerMinute, swing: 0.15f);
        Tinker(take, score, ThemeChords, bassLine: "1 - - . 1 - . 5").Melody(MusicBox, Theme);

        score.Bar += SectionBars;
        Tinker(take, score, ThemeChords, bassLine: "1 5 8 5").Melody(MusicBox, Variation).Melody(Clarinet, Reply);

        score.Bar += SectionBars;
        Tinker(take, score, BridgeChords, bassLine: "1 - - 5 8 - 5 -").Melody(Clarinet, Bridge)
            .Accompany(Bells, BridgeChords, ". . 5 8 . . . . | . . 8 5 . . . .", lowest: "F5");

        take.Reverb(0.28f, seconds: 1.8f);
    }

    /// <summary>
    /// The bass line is a parameter because it is the one backing part whose rhythm changes between
    /// sections. The two wood blocks take turns, on the second and fourth quarters of the bar, from
    /// opposite sides. The clink waits for the end of a four-bar pattern, so it closes each half of
    /// a section.
    /// </summary>
    private static Score Tinker(Take take, Score score, string chords, string bassLine) => score
        .Accompany(Piano, chords, "* - - . * - . . | * - - * - - . .", lowest: "F3")
        .Accompany(Bass, chords, bassLine, lowest: "C2")
        .Drum(take.Kick(), SectionBars, "x . . . . o . .", 0.6f)
        .Drum(take.WoodBlock(1400f), SectionBars, ". x . .", 0.33f, pan: -0.5f)
        .Drum(take.WoodBlock(1050f), SectionBars, ". . . x", 0.33f, pan: 0.5f)
        .Drum(take.Clink(2093f, 0.4f), SectionBars, ". | . | . | . . . . . . o x", 0.17f, pan: 0.3f)
        .Drum(take.Shaker(), SectionBars, "o . x o o . x o", 0.95f, pan: 0.3f);
}

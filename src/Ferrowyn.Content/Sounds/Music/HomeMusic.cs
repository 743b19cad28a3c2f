/*
 * Plays the base's tune as a loop of four eight-bar sections in the order question, answer,
 * bridge, answer. The question stops on G and so sounds unfinished; the answer starts with the
 * same four bars but comes home to C. Stroll backs the question and both answers, while the bridge
 * has a thinner backing of its own. Play steps score.Bar by one section before each new part.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Music;

/// <summary>The base: a sunny stroll in C major for marimba, ukulele and flute.</summary>
internal static class HomeMusic
{
    private const float BeatsPerMinute = 108f;
    private const int SectionBars = 8;

    /// <summary>
    /// Four bars that open both the question and the answer. The string ends in a bar line so that
    /// four more bars can follow, which makes the eight of a section.
    /// </summary>
    private const string OpeningChords = "C | Em | F | C |";
    private const string Opening =
        "E5 - G5 E5 C5 - D5 E5 | G5 - - E5 B4 - . . | A4 - C5 F5 A5 - G5 F5 | E5 - G5 - C5 - . . |";

    private const string QuestionChords = OpeningChords + "Dm | Am | D7 | G";
    private const string Question = Opening +
        "D5 - F5 D5 A4 - D5 F5 | E5 - C5 - A4 - . C5 | D5 - F#5 - A5 - F#5 D5 | G5 - - - . G4 B4 D5";

    private const string AnswerChords = OpeningChords + "Dm7 | C Am | F G7 | C";
    private const string Answer = Opening +
        "F5 - A5 F5 D5 - E5 F5 | G5 - E5 G5 C6 - A5 - | A5 - F5 - D5 - B4 - | C5 - - - . . . .";

    /// <summary>
    /// Slow notes laid over the second answer, so they must fit AnswerChords: in bar 7, C6 sounds
    /// over F and B5 over G7.
    /// </summary>
    private const string Descant = "G5 - - - | B5 - G5 - | C6 - - - | G5 - E5 - | A5 - - - | C6 E6 | C6 B5 | C6 - - .";

    /// <summary>
    /// The A7 in bar 6 is not in C major; the melody's C#5 is its third and leads into the Dm7 that
    /// follows.
    /// </summary>
    private const string BridgeChords = "F | G | Em | Am | Dm7 | Em A7 | Dm7 | Gsus G";
    private const string Bridge =
        "A5 - - - - - G5 A5 | B5 - - - G5 - D5 - | G5 - - - - - E5 G5 | C6 - - B5 A5 - E5 - |" +
        "F5 - - - A5 - C6 - | B5 - G5 - E5 - C#5 - | D5 - - E5 F5 - A5 - | G5 - - - - - . .";

    private static readonly Player Marimba = new(Instruments.Marimba, 1f, -0.1f);
    private static readonly Player Bells = new(Instruments.Bells, 0.2f, 0.4f);
    private static readonly Player Flute = new(Instruments.Flute, 0.4f, 0.1f);
    private static readonly Player Ukulele = new(Instruments.Ukulele, 0.45f, 0.45f);
    private static readonly Player Strings = new(Instruments.Strings, 0.08f, -0.45f);
    private static readonly Player Bass = new(Instruments.Bass, 0.58f);

    public static SoundClip Clip { get; } =
        SoundClip.Loop("Home", Score.Seconds(4 * SectionBars, BeatsPerMinute), Levels.Music, Play);

    private static void Play(Take take)
    {
        var score = new Score(take, BeatsPerMinute, swing: 0.06f);
        Stroll(take, score, QuestionChords).Melody(Marimba, Question);

        score.Bar += SectionBars;
        Stroll(take, score, AnswerChords).Melody(Marimba, Answer).Melody(Bells, Answer, transpose: 12);

        score.Bar += SectionBars;
        // The marimba steps back to accompany the flute, so a copy plays at 0.35 instead of its
        // usual 1.
        score.Melody(Flute, Bridge)
            .Accompany(Marimba with { Gain = 0.35f, Pan = 0.4f }, BridgeChords, "1 5 8 5 1 5 8 5", lowest: "G3")
            .Accompany(Strings, BridgeChords, "* *", lowest: "G3")
            .Accompany(Bass, BridgeChords, "1 - - 1 1 - 5 -", lowest: "D2")
            .Drum(take.Kick(), SectionBars, "x . . o . . . .", 0.7f)
            .Drum(take.Shaker(), SectionBars, "o o x o", 1.2f, pan: -0.4f);

        score.Bar += SectionBars;
        // The flute drops to half its gain, from 0.4 to 0.2, to stay beneath the marimba's melody.
        Stroll(take, score, AnswerChords).Melody(Marimba, Answer).Melody(Flute with { Gain = 0.2f }, Descant)
            .Accompany(Strings, AnswerChords, "* *", lowest: "G3");

        take.Reverb(0.22f, seconds: 1.5f);
    }

    /// <summary>
    /// The ukulele rests where the kick and the bass's root fall, on the first and third beats, and
    /// fills the gaps between them.
    /// </summary>
    private static Score Stroll(Take take, Score score, string chords) => score
        .Accompany(Ukulele, chords, ". . * * . * * .", lowest: "G3")
        .Accompany(Bass, chords, "1 - . . 1 - 5 .", lowest: "D2")
        .Drum(take.Kick(), SectionBars, "x . x .", 0.7f)
        .Drum(take.WoodBlock(1050f), SectionBars, ". x . x | . . x . . . x o", 0.45f, pan: 0.25f)
        .Drum(take.Shaker(), SectionBars, "o x o x o x o x", 1.2f, pan: -0.4f);
}

/*
 * Builds the one-shot tunes that the game plays by name. Each entry in Clips gives a name, a
 * length in seconds, a tempo and a function that writes the notes; Jingle wraps these in a
 * SoundClip that plays once. The function receives a Take, which makes the drum sounds, and a
 * Score, which places the parts in time. Jingle then adds the same reverb to each tune, so the
 * entries need none of their own.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Music;

/// <summary>The short tunes that mark a moment.</summary>
internal static class Jingles
{
    private static readonly Player Marimba = new(Instruments.Marimba, 0.9f, -0.2f);
    private static readonly Player Bells = new(Instruments.Bells, 0.35f, 0.35f);
    private static readonly Player Trumpet = new(Instruments.Trumpet, 0.7f);
    /// <summary>
    /// The same instrument as the lead trumpet, at 0.25 against 0.7, so that chords do not cover
    /// the melody.
    /// </summary>
    private static readonly Player Horns = new(Instruments.Trumpet, 0.25f, -0.3f);
    private static readonly Player Clarinet = new(Instruments.Clarinet, 0.5f, 0.1f);
    private static readonly Player Ukulele = new(Instruments.Ukulele, 0.35f, 0.3f);
    private static readonly Player Bass = new(Instruments.Bass, 0.6f);

    /// <summary>
    /// Entries within a bar share its length, so their number sets the rhythm. In melody_levelup_a
    /// the marimba's first bar has twelve entries over the four chords C F G G: three notes to each
    /// chord, while the bells play one.
    /// </summary>
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        // A toy is wound up, and chimes.
        Jingle("melody_company", 2.2f, beatsPerMinute: 240f, (take, score) => score
            .Drum(take.WoodBlock(1500f), bars: 1, "o o x . . . . . . . . . . . . .", 0.5f)
            .Melody(Marimba, ". . G4 C5 E5 D5 G5 - | C5+E5+G5")
            .Melody(Bells, ". . . . . D6 G6 - | C6+E6")
            .Melody(Bass, ". | C3 - - .")),

        // The opening of the base's tune, as a fanfare.
        Jingle("melody_gamelaunch", 3f, beatsPerMinute: 200f, (take, score) => score
            .Melody(Trumpet, "E5 - G5 E5 C5 - D5 B4 | C5 - - .")
            .Melody(Bells, "E6 - G6 E6 C6 - D6 B5 | C6+G6")
            .Accompany(Ukulele, "C C F G | C", "* * * * | *", lowest: "G3")
            .Melody(Bass, "C3 . F2 G2 | C3 - - .")
            .Drum(take.Kick(), bars: 2, "x . x o | x", 0.6f)
            .Drum(take.Cymbal(), bars: 2, ". | x", 0.2f)),

        Jingle("melody_win", 4.4f, beatsPerMinute: 200f, (take, score) => score
            .Melody(Trumpet, "G4 C5 E5 G5 - E5 G5 - | A5 - F5 A5 B5 - G5 B5 | C6 - - .")
            .Accompany(Horns, "C | F G | C", "* . . * - . * . | * . * . | * - - .", lowest: "G3")
            .Melody(Bells, ". | . | C6 E6 G6 C7 . . . .")
            .Melody(Bass, "C3 . G2 C3 | F2 . G2 . | C2 - - .")
            .Drum(take.Snare(), bars: 3, "x o o x . o x . | x . o o x o x x | x", 0.6f)
            .Drum(take.Kick(), bars: 3, "x x | x x | x", 0.7f)
            .Drum(take.Cymbal(), bars: 3, ". | . | x", 0.3f)),

        // Rueful rather than tragic: the toy runs down.
        Jingle("melody_lose", 3.8f, beatsPerMinute: 132f, (take, score) => score
            .Melody(Clarinet, "G4 - Eb4 - F4 Eb4 D4 - | C4 - - .")
            .Accompany(Ukulele, "Cm Cm Fm G | Cm", "* . * * | *", lowest: "F3")
            .Melody(Bass, "C3 - Ab2 G2 | C2 - - .")
            .Drum(take.Tom(98f), bars: 2, "o | x", 0.6f)),

        Jingle("melody_levelup_a", 2.8f, beatsPerMinute: 230f, (take, score) => score
            .Melody(Marimba, "C5 E5 G5 C5 F5 A5 D5 G5 B5 D6 B5 D6 | E5+G5+C6")
            .Melody(Bells, "C6 F6 G6 B6 | C7 G6 E6 G6 C7 . . .")
            .Accompany(Horns, "C F G G | C", "* * * - | * - - .", lowest: "E4")
            .Melody(Bass, "C3 F2 G2 - | C3 - - .")
            .Drum(take.Cymbal(), bars: 2, ". | x", 0.2f)),

        Jingle("melody_levelup_b", 2.4f, beatsPerMinute: 220f, (take, score) => score
            .Melody(Marimba, "E5 G5 C6 E5 A5 C6 | G5+B5+D6 - E5+G5+C6 .")
            .Melody(Bells, "C6 . E6 . | G6 - C7 .")
            .Melody(Bass, "C3 - F2 - | G2 - C3 .")
            .Drum(take.Cymbal(), bars: 2, ". | x", 0.2f)),

        Jingle("melody_upgrade", 1.8f, beatsPerMinute: 260f, (take, score) => score
            .Melody(Marimba, "G4 C5 E5 G5 | E5+G5+C6 - - .")
            .Melody(Bells, ". . C6 E6 | G6 - - .")
            .Melody(Bass, "C3 - G2 - | C3 - - .")),
    ];

    /// <summary>
    /// The length is given by hand and not worked out from the bars, so a change of tempo or an
    /// added bar calls for a new one. Taking four beats to the bar, the two bars of
    /// melody_gamelaunch at 200 beats a minute last 2.4 seconds, and its 3 seconds leave 0.6 for
    /// the sound to die away.
    /// </summary>
    private static SoundClip Jingle(string name, float seconds, float beatsPerMinute, Action<Take, Score> play) =>
        SoundClip.Once(name, seconds, Levels.Jingle, take =>
        {
            // A new Score for each rendering starts the tune from its beginning. The Score that
            // the chain of calls returns is dropped, as Action has no result.
            play(take, new Score(take, beatsPerMinute));
            take.Reverb(0.25f, seconds: 1.2f);
        });
}

/*
 * Synthesizes the clicks, chimes and whirs of the interface. Clips ties each name to a length, a
 * level and a recipe, which writes its layers onto the Take it receives. Confirm, Close and Open
 * draw one pitch per take and derive their tones from it, so a varied take stays in tune with
 * itself. The two robot clips share one recipe and differ only in the sweep and notes they pass.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>Buttons, switches and dialogs. What opens or confirms rises, and what closes falls.</summary>
internal static class InterfaceSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        SoundClip.Once("ui_button", 0.16f, Levels.Light, Switch),
        .. SoundClip.Variants("ui_button_press_a", 3, 0.24f, Levels.Light, Confirm),
        .. SoundClip.Variants("ui_button_press_b", 3, 0.12f, Levels.Light, Tick),
        .. SoundClip.Variants("ui_button_close_c", 2, 0.24f, Levels.Light, Close),
        .. SoundClip.Variants("ui_dialog_open", 2, 0.45f, Levels.Light, Open),
        .. SoundClip.Variants("ui_radar_search", 2, 1.3f, Levels.Light, Ping),
        SoundClip.Once("ui_button_ai_on", 0.5f, Levels.Normal, take => Robot(take, 200f, 700f, ["C5", "G5", "C6"])),
        SoundClip.Once("ui_button_ai_off", 0.5f, Levels.Normal, take => Robot(take, 700f, 140f, ["G5", "D5", "G4"])),
    ];

    private static void Switch(Take take) => take
        .Add(take.WoodBlock(820f), 0.7f)
        .Add(take.WoodBlock(1240f), at: 0.035f);

    private static void Confirm(Take take)
    {
        // At 560 hertz the triangle slides up from 336 to 560, and the xylophone answers a fifth
        // higher at 840. Varying each layer by itself would spoil that interval.
        var hertz = take.Vary(560f);
        take.Add(take.Click(2600f))
            .Add(Wave.Triangle(0.12f, Curve.Sweep(hertz * 0.6f, hertz, 0.02f)).Decay(), 0.8f)
            .Add(Instruments.Xylophone(hertz * 1.5f, 0f).Decay(), 0.8f, at: 0.045f);
    }

    private static void Tick(Take take) => take
        .Add(take.WoodBlock(take.Vary(1150f, 0.1f)))
        .Add(Wave.Sine(0.07f, Curve.Sweep(420f, 260f, 0.03f)).Decay(), 0.5f);

    private static void Close(Take take)
    {
        // The knock sits at the drawn pitch and the tone falls away below it: 620 hertz gives a
        // slide from 496 to 310.
        var hertz = take.Vary(620f);
        take.Add(take.WoodBlock(hertz), 0.7f)
            .Add(Wave.Triangle(0.18f, Curve.Sweep(hertz * 0.8f, hertz / 2f, 0.05f)).Decay(), at: 0.05f)
            .Add(take.Whoosh(0.12f, 2400f, 700f), 0.3f);
    }

    private static void Open(Take take)
    {
        // The tone rises an octave to this pitch, and the xylophone follows a fifth above: 390 to
        // 780 hertz, then 1170.
        var hertz = take.Vary(780f);
        take.Add(take.Whoosh(0.13f, 600f, 3200f), 0.7f)
            .Add(Wave.Sine(0.2f, Curve.Sweep(hertz / 2f, hertz, 0.04f)).Decay(0.004f), at: 0.05f)
            .Add(Instruments.Xylophone(hertz * 1.5f, 0f), 0.35f, at: 0.1f)
            .Reverb(0.15f, seconds: 0.4f);
    }

    /// <summary>
    /// The partial at 1.006 times the pitch beats against the first, about seven times a second at
    /// 1175 hertz, which makes the ping shimmer.
    /// </summary>
    private static void Ping(Take take) => take
        .Add(Wave.Struck(0.6f, take.Vary(1175f, 0.02f), (1f, 1f, 1f), (1.006f, 0.4f, 1f), (2f, 0.15f, 0.3f)))
        .Add(take.Whoosh(0.7f, 500f, 1800f), 0.15f)
        .Echo(0.3f, seconds: 0.21f)
        .Reverb(0.35f, seconds: 1.1f);

    /// <summary>A servo whirs from one speed to another, under a few bleeps.</summary>
    private static void Robot(Take take, float fromHertz, float toHertz, string[] notes)
    {
        take.Add(take.Click(2200f))
            .Add(Wave.Saw(0.26f, Curve.Sweep(fromHertz, toHertz, 0.26f)).LowPass(1500f).Fade(0.03f, 0.12f), 0.2f);
        // Three notes start at 0, 0.07 and 0.14 seconds and overlap, since each lasts 0.28. The
        // last ends at 0.42, inside the half-second clip; more notes would need a longer one.
        foreach (var (index, note) in notes.Index())
            take.Add(Wave.Pulse(0.28f, Note.Hertz(note), 0.3f).LowPass(3200f).Decay(0.003f), 0.6f, at: index * 0.07f);

        take.Reverb(0.12f, seconds: 0.4f);
    }
}

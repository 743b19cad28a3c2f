using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds;

/// <summary>Drums, and the things in a workshop that can be hit.</summary>
internal static class Percussion
{
    extension(Take take)
    {
        public Signal Kick() =>
            Wave.Sine(0.3f, Curve.Sweep(170f, 52f, 0.06f)).Decay().Drive(1.5f).Plus(take.Click(1800f), 0.3f);

        public Signal Snare() =>
            take.Noise(0.26f).BandPass(3000f, 0.6f).Plus(Wave.Sine(0.16f, Curve.Sweep(260f, 185f, 0.03f)).Decay(), 0.6f)
                .Decay();

        public Signal Tom(float hertz) =>
            Wave.Sine(0.4f, Curve.Sweep(hertz * 1.5f, hertz, 0.06f)).Decay().Plus(take.Click(1200f), 0.5f);

        public Signal HiHat() => take.Noise(0.08f).HighPass(7000f).LowPass(12_000f).Decay();

        public Signal Shaker() => take.Noise(0.13f).BandPass(6500f, 1.5f).Decay(0.018f);

        public Signal Cymbal() => take.Noise(2.2f).HighPass(4000f).LowPass(Curve.Sweep(13_000f, 6000f, 1f)).Decay();

        /// <summary>The first instant of two hard things meeting.</summary>
        public Signal Click(float hertz) => take.Noise(0.02f).BandPass(hertz, 1.5f).Decay(0.0003f);

        public Signal WoodBlock(float hertz) =>
            Wave.Struck(0.12f, hertz, (1f, 1f, 1f), (2.3f, 0.35f, 0.5f), (3.9f, 0.15f, 0.3f))
                .Plus(take.Click(hertz * 3f), 0.6f);

        /// <summary>A small piece of metal: a coin, a latch or a spanner.</summary>
        public Signal Clink(float hertz, float seconds) =>
            Wave.Struck(seconds, hertz, (1f, 1f, 1f), (1.51f, 0.6f, 0.8f), (2.32f, 0.4f, 0.5f), (3.47f, 0.25f, 0.3f))
                .Plus(take.Click(hertz * 2f));

        /// <summary>Air that swells and passes.</summary>
        public Signal Whoosh(float seconds, float fromHertz, float toHertz) =>
            take.Noise(seconds).BandPass(Curve.Sweep(fromHertz, toHertz, seconds), 2f).Fade(seconds / 2f, seconds / 2f);
    }
}

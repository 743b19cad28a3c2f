/*
 * Brings new particles to life, once a frame while the emitter runs. Emit moves the play clock on,
 * then bursts and the stream both end in Spawn, which places a particle in the object's
 * coordinates, converts it to the world's unless it is carried, and moves it on by its age.
 * Advance ages the older particles first, so a newborn is not moved twice.
 */
namespace Ferrowyn.Engine.Drawing.Particles;

public sealed partial class ParticleEmitter
{
    private float ObjectScale => MathF.Max(MathF.Abs(Object.Scale.X), MathF.Abs(Object.Scale.Y));

    private void Emit(float seconds, Vector2 travel)
    {
        var from = playSeconds;
        playSeconds += seconds;
        EmitBursts(from, playSeconds);
        if (Loops || from < Duration)
            EmitStream(seconds, travel);

        if (Loops && playSeconds >= Duration)
        {
            // With a duration of 2, a clock at 2.1 goes back to 0.1, and bursts due from 0 up to
            // 0.1 come out in this same frame.
            playSeconds %= Duration;
            EmitBursts(0f, playSeconds);
        }
    }

    private void EmitBursts(float fromSeconds, float toSeconds)
    {
        foreach (var (seconds, count) in Bursts)
        {
            // The start counts and the end does not, so a burst on the border of two frames comes
            // out once.
            if (seconds < fromSeconds || seconds >= toSeconds)
                continue;

            for (var i = 0; i < count; i++)
                Spawn(age: 0f, lag: Vector2.Zero);
        }
    }

    /// <summary>Each particle is born at its own moment within the frame, so that a stream has no clumps.</summary>
    private void EmitStream(float seconds, Vector2 travel)
    {
        var earned = MathF.Min(Rate * seconds + RatePerUnit * travel.Length(), MostParticles);
        for (owed += earned; owed >= 1f; owed--)
        {
            // With 0.5 owed and 3 earned, the shares are 2.5/3, 1.5/3 and 0.5/3, oldest first, and
            // 0.5 stays owed. Less than 1 is left over each time, so the loop is entered only when
            // something was earned.
            var shareOfFrame = (owed - 1f) / earned;
            Spawn(seconds * shareOfFrame, travel * shareOfFrame);
        }
    }

    /// <param name="lag">How far the object has travelled since the particle's birth.</param>
    private void Spawn(float age, Vector2 lag)
    {
        if (!Emits || particles.Count >= MostParticles)
            return;

        var particle = NewParticle(PerRun<EffectScheduler>.Value.Random);
        if (!CarriesParticles)
            LeaveInWorld(ref particle, lag);

        Move(ref particle, age, GravityOnParticles());
        particles.Add(particle);
    }

    private Particle NewParticle(Random random)
    {
        var direction = Angles.Direction(Direction.Draw(random));
        var placeInArea = new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * Area;
        return new Particle
        {
            Position = placeInArea + direction * Radius.Draw(random),
            Velocity = direction * Speed.Draw(random),
            Angle = Angle.Draw(random),
            Spin = Spin.Draw(random),
            Size = Size.Draw(random),
            Life = Life.Draw(random),
            Color = Color.Lerp(Color, OtherColor ?? Color, random.NextSingle()),
        };
    }

    private void LeaveInWorld(ref Particle particle, Vector2 lag)
    {
        var toWorld = Object.PlaneToWorld;
        // Taking off the lag puts the birth back where the object was at that moment.
        particle.Position = Vector2.Transform(particle.Position, toWorld) - lag;
        particle.Velocity = Vector2.TransformNormal(particle.Velocity, toWorld);
        particle.Angle = Angles.Of(Vector2.TransformNormal(Angles.Direction(particle.Angle), toWorld));
        particle.Size *= ObjectScale;
    }
}

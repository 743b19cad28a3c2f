namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>A part of an explosion's template that is told where the blast is and which way it goes.</summary>
public class EffectExplosion : Component
{
    public virtual void Play(Vector3 pos, Vector3 dir)
    {
    }
}

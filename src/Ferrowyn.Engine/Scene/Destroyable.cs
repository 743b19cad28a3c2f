namespace Ferrowyn.Engine.Scene;

/// <summary>A scene object or a component: something that can be destroyed while others still refer to it.</summary>
public abstract class Destroyable
{
    private protected Destroyable()
    {
    }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Destroys it at the end of this frame, or of the one that comes after some seconds of game time.
    /// </summary>
    public void Destroy(float afterSeconds = 0f) => PerRun<SceneGraph>.Value.DestroyLater(this, afterSeconds);

    /// <summary>Destroys it before the call returns. Destroying twice is harmless.</summary>
    public abstract void DestroyNow();
}

namespace Ferrowyn.Game.Behaviours;

/// <summary>Destroys a short-lived block some time after it entered the scene.</summary>
public sealed class DestroySelf : Component, IPoolListener
{
    private const float FatalDamage = 10_000f;

    private Block? block;
    private float createdTime;

    /// <summary>Seconds.</summary>
    public float destroyTime { get; set; } = 3f;

    public void OnNew()
    {
        block = Object.Get<Block>();
        createdTime = GameTime.Now;
    }

    protected override void OnFrame()
    {
        if (GameTime.Now - createdTime > destroyTime)
            block?.ApplyDamage(FatalDamage);
    }
}

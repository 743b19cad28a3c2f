namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>On a press, once reloaded, opens a shield for half a second that throws enemy projectiles back.</summary>
public sealed class Repulser : Actuator
{
    private const string AreaName = "area";
    private const string AttackState = "attack";
    private const string ShieldEffect = "FX_Shield";

    /// <summary>The radius of the shield's picture at scale 1.</summary>
    private const float ShieldRadius = 9f;

    private const float ShieldEffectSeconds = 3f;
    private const float OpenSeconds = 0.5f;

    private SceneObject? area;
    private RepelArea? ra;
    private CircleCollider? ccollider;
    private Animator? animator;
    private float previousFireTime = float.NegativeInfinity;

    /// <summary>The shield is open.</summary>
    public bool activated { get; private set; }

    /// <summary>The computer driver opens it when a shell comes this near.</summary>
    public float radiusForAI => block.info.ExplosiveRadius * 0.8f;

    public override float GetSignalModuleCooldown() => CooldownSince(previousFireTime, block.info.ReloadTime);

    // A block that goes back to the pool while the shield is open ends the routine there, which would leave it open.
    public override void OnFree()
    {
        base.OnFree();
        area?.Active = false;
        activated = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        type = Type.Repulser;
        area = Object.FindDescendant(AreaName);
        if (area is null)
        {
            Logger.Error($"{Object.Name} has no {AreaName}.");
            return;
        }

        ra = area.Get<RepelArea>();
        ra?.b = block;
        area.Active = false;
        ccollider = area.Get<CircleCollider>();
        animator = Object.Get<Animator>();
    }

    protected override void OnSignalChanged(int param)
    {
        if (param <= 0 || activated || area is null || GameTime.Now - previousFireTime < block.info.ReloadTime)
            return;

        StartRoutine(StartCharge(area));
        previousFireTime = GameTime.Now;
    }

    private IEnumerator<Wait> StartCharge(SceneObject area)
    {
        var radius = block.info.ExplosiveRadius;
        ra?.Reset();
        activated = true;
        ccollider?.Radius = radius;
        animator?.Play(AttackState);
        SimpleAudioClips.Instance.Play(block.info.SoundActivate, area.Position);
        area.Active = true;
        Effects.Play(ShieldEffect, Vector3.Zero, radius / ShieldRadius, ShieldEffectSeconds, parent: area);
        yield return Wait.Seconds(OpenSeconds);

        area.Active = false;
        activated = false;
    }
}

namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>
/// A gun or a launcher. A press fires what its record names from each barrel, and throws the block that it carries
/// on its link "link_projectile"; either way the block recoils and plays its animation.
/// </summary>
public sealed partial class ActuatorProjector : Actuator
{
    private const string BarrelPrefix = "shoot";
    private const string EjectName = "eject";
    private const string CarrierLinkName = "link_projectile";
    private const string ShootState = "shoot";
    private const string ReturnFlag = "return";

    private readonly List<SceneObject> barrels = [];

    private SceneObject? eject;
    private Link? projectileLink;
    private Block? projectileBlock;
    private Block.Info? projectileInfo;
    private float previousFireTime;

    /// <summary>Seconds after a shot before the animation may return; -1 for no return step.</summary>
    public float animationReturnDelay { get; set; } = -1f;

    private Animator? animator => block.animator;

    /// <summary>Scales the reload: the tutorial's handicap or the daily mission's modifier for an enemy.</summary>
    private float ReloadFactor => Util.Gameplay.IsTutorialEnemy(block)
        ? Variables.Instance.To<float>("AIHandicapReload")
        : Util.Gameplay.DailyMissionReloadMod(block);

    private float ReloadSeconds => ReloadFactor * block.info.ReloadTime;

    public override void OnNew()
    {
        base.OnNew();

        // The carried block of the last life may be freed or reused by now.
        (projectileLink, projectileBlock) = (null, null);
        if (animationReturnDelay > 0f)
            animator?.SetFlag(ReturnFlag, false);
    }

    /// <summary>Finds the carried block, if a block hangs on the carrier's link.</summary>
    public override void Run()
    {
        foreach (var link in block.links)
        {
            if (link.Object.Name == CarrierLinkName && link.Connected is { } partner)
            {
                (projectileLink, projectileBlock) = (link, partner.Parent);
                return;
            }
        }
    }

    public override bool CanActivate() => GameTime.Now - previousFireTime >= ReloadSeconds;

    public override float GetSignalModuleCooldown() => CooldownSince(previousFireTime, ReloadSeconds);

    public int GetBarrelCount() => barrels.Count;

    public Block.Info? ProjectileInfo() => projectileInfo;

    public bool IsBlockAttached() => projectileLink is not null && projectileBlock is not null;

    /// <summary>One firing: the recoil, the animation, the shots and the throw.</summary>
    public void Launch()
    {
        var dir = GetForwardDirection(Object.Right);
        StartRoutine(DoAnimation());
        AddForce(block.rigidBodies, -dir.XY * block.info.ProjectileForce * block.info.Recoil);
        if (projectileInfo is not null)
            StartRoutine(LaunchProjectiles());

        LaunchBlock();
    }

    /// <summary>The direction, reversed for a flipped block, and spread by up to the error either way.</summary>
    public Vector3 GetForwardDirection(Vector3 originForward, float shotError = 0f)
    {
        var forward = block.flip ? -originForward : originForward;
        return shotError == 0f ? forward : forward.XY.Rotated(GameRandom.Range(-shotError, shotError)).WithZ(forward.Z);
    }

    protected override void OnStart()
    {
        base.OnStart();
        type = Type.Projector;
        foreach (var child in Object.Children)
        {
            if (child.Name.StartsWith(BarrelPrefix, StringComparison.Ordinal))
                barrels.Add(child);
        }

        eject = Object.FindDescendant(EjectName);
        if (!string.IsNullOrEmpty(block.info.Projectile))
            projectileInfo = BlockInfoManager.Instance.Get(block.info.Projectile);

        Run();
    }

    protected override void OnSignalChanged(int param)
    {
        if (param <= 0 || !CanActivate())
            return;

        Launch();
        previousFireTime = GameTime.Now;
    }

    private IEnumerator<Wait> DoAnimation()
    {
        if (animator is not { } parts)
            yield break;

        parts.Play(ShootState);
        if (animationReturnDelay <= 0f)
            yield break;

        parts.SetFlag(ReturnFlag, false);
        yield return Wait.Seconds(animationReturnDelay);
        parts.SetFlag(ReturnFlag, true);
    }
}

namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>
/// The explosive part of a projectile: when it goes off, and the damage that it deals to the block that it strikes
/// and to the enemy blocks around. It may bounce first, and may weaken over a long flight.
/// </summary>
public class BlockExplosion : BlockComponent
{
    /// <summary>Contacts nearer together than this in game time make one blast.</summary>
    private const float DebounceSeconds = 0.08f;

    /// <summary>A first contact normal at least this upright is level ground, off which a bounce goes on.</summary>
    private const float LevelNormalY = 0.99f;

    /// <summary>Below this strength a fading projectile is gone.</summary>
    private const float LeastStrength = 0.01f;

    /// <summary>Two targets nearer in depth than this are told apart by uid.</summary>
    private const float SameDepth = 0.001f;

    private float lastCollideTime;
    private int _bounceCount;
    private float _travelDistance;
    private Vector3 prevPosition;

    /// <summary>Goes off only against a block of another side.</summary>
    public bool EnemyOnly { get; set; }

    /// <summary>Flight distance at full strength, after which it fades over as much again; -1 for no fading.</summary>
    public float EffectiveRange { get; set; } = -1f;

    public float StartTrailWidth { get; set; } = 1f;

    public float EndTrailWidth { get; set; } = 0.5f;

    /// <summary>The splash pushes less towards its rim.</summary>
    public bool SplashForceReduce { get; set; } = true;

    /// <summary>Blasts on level ground that the projectile survives before its last one.</summary>
    public int bounceCount { get; set; }

    /// <summary>From 1 down to 0 as the flight passes its range.</summary>
    public float falloffDmgReduction { get; private set; } = 1f;

    /// <summary>The splash targets of the blast being worked out, front first.</summary>
    protected List<Block> targets { get; } = [];

    /// <summary>What scales the damage: the tutorial's handicap or the daily mission's modifier for an enemy.</summary>
    protected float DamageFactor => Util.Gameplay.IsTutorialEnemy(block)
        ? Variables.Instance.To<float>("AIHandicapDamage")
        : Util.Gameplay.DailyMissionDamageMod(block);

    public override void OnNew()
    {
        lastCollideTime = 0f;
        falloffDmgReduction = 1f;
        _bounceCount = bounceCount;
        if (EffectiveRange > 0f)
        {
            _travelDistance = 0f;
            prevPosition = block.GetPosition();
        }

        block.SetColorOpacity(1f);
    }

    /// <summary>The block passes on the first step of a touch, and every later one.</summary>
    public virtual void OnCollision(Contact contact)
    {
        var hit = contact.Other;
        var points = contact.Points;
        if (_bounceCount > 0 && Block.GetBlock(hit) is null && points.Length > 0 && points[0].Normal.Y < LevelNormalY)
        {
            // Only level ground throws a bouncing projectile up again; a wall or a slope swallows it.
            BlockManager.Instance.Remove(block);
            return;
        }

        if (GameTime.Now - lastCollideTime < DebounceSeconds)
            return;

        lastCollideTime = GameTime.Now;
        if (IsExplode(hit) && points.Length > 0)
            Explode(block.GetPosition().XY, points[0].Normal, hit);
    }

    /// <summary>Whether touching the object sets the projectile off.</summary>
    public bool IsExplode(SceneObject? hit)
    {
        if (!hit.Exists() || !EnemyOnly)
            return true;

        return Block.GetBlock(hit) is { } other && other.side != block.side;
    }

    /// <summary>A blast where the projectile is, with nothing struck; a mine goes off so.</summary>
    public void ForceExplosion() => Explode(block.GetPosition().XY, Vector2.UnitY, null);

    /// <summary>One blast at p on a surface with the normal n. It removes the projectile unless bounces are left.</summary>
    public void Explode(Vector2 p, Vector2 n, SceneObject? hit)
    {
        if (_bounceCount <= 0)
            block.Explode(p, n);
        else
            block.EffectExplode(p, n);

        _bounceCount--;
        var direct = Block.GetBlock(hit);
        if (block.info.ExplosiveRadius > 0f)
        {
            FindTargets(p);
            OnBlockSplashHit(targets, p, MathF.Floor(block.info.SplashDamage * falloffDmgReduction), direct);
        }

        if (direct is not null)
            OnBlockDirectHit(direct, -n);
    }

    /// <summary>Damages the block that was struck, and pushes it along the direction.</summary>
    protected virtual void OnBlockDirectHit(Block hitBlock, Vector2 forceDirection)
    {
        var damage = DamageFactor * block.info.DirectDamage * falloffDmgReduction;
        hitBlock.DirectDamage(damage, block.info.ExplosiveForce, forceDirection.WithZ(0f));
    }

    /// <summary>Spends one budget of damage front to back, so that the nearest blocks shield those behind.</summary>
    protected virtual void OnBlockSplashHit(List<Block> blocks, Vector2 explosionCenter, float totalDamage, Block? direct)
    {
        var factor = DamageFactor;
        var info = block.info;
        foreach (var target in blocks)
        {
            totalDamage -= target.SplashDamage(
                factor * totalDamage, explosionCenter, info.ExplosiveForce, info.ExplosiveRadius, SplashForceReduce);
            if (totalDamage <= 0f)
                return;
        }
    }

    protected override void OnFrame()
    {
        if (EffectiveRange > 0f)
            FadeWithRange();
    }

    /// <summary>Full strength for the range, then a linear fade over as much again, and gone.</summary>
    private void FadeWithRange()
    {
        var place = block.GetPosition();
        _travelDistance += Vector3.Distance(prevPosition, place);
        prevPosition = place;
        var over = _travelDistance - EffectiveRange;
        if (over <= 0f)
            return;

        var fade = 1f - float.Clamp01(over / EffectiveRange);
        block.SetColorOpacity(fade);
        falloffDmgReduction = fade;
        if (fade < LeastStrength)
            BlockManager.Instance.Remove(block);
    }

    private void FindTargets(Vector2 p)
    {
        targets.Clear();
        using var hits = ScratchList<Collider>.Rent();
        PhysicsWorld.OverlapCircle(p, block.info.ExplosiveRadius, hits.Items);
        foreach (var hit in hits.Items)
        {
            if (hit.Object == Object || Block.GetBlock(hit.Object) is not { } target || target.side == block.side)
                continue;

            if (!Contains(targets, target.uid))
                targets.Add(target);
        }

        targets.Sort(FrontFirst);
    }

    private static bool Contains(List<Block> blocks, int uid)
    {
        foreach (var listed in blocks)
        {
            if (listed.uid == uid)
                return true;
        }

        return false;
    }

    /// <summary>The depth that the block last recorded at a physics step; a smaller one is nearer the viewer.</summary>
    private static int FrontFirst(Block a, Block b)
    {
        var (za, zb) = (a.lastPosition.Z, b.lastPosition.Z);
        return MathF.Abs(za - zb) < SameDepth ? a.uid.CompareTo(b.uid) : za.CompareTo(zb);
    }
}

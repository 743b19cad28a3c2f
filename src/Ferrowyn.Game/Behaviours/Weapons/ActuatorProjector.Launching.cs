namespace Ferrowyn.Game.Behaviours.Weapons;

// The shots themselves: the projectiles, the thrown block, and what a shot shows and sounds.
public sealed partial class ActuatorProjector
{
    private const float ShellSpreadDegrees = 15f;
    private const int LeastShellForce = 100;
    private const int MostShellForce = 200;
    private const float FlashSeconds = 5f;

    /// <summary>Shots leave in front of the block that fires them.</summary>
    private const float ShotDepth = 1f;

    /// <summary>Adds one projectile and pushes it on the next frame. Null for an unknown record.</summary>
    public static Block? Launch(string id, Quaternion q, Vector3 p, Vector3 d, float force, Block.Side side) =>
        Launch(BlockInfoManager.Instance.Get(id), q, p, d, force, side);

    /// <inheritdoc cref="Launch(string, Quaternion, Vector3, Vector3, float, Block.Side)"/>
    public static Block? Launch(Block.Info? info, Quaternion q, Vector3 p, Vector3 d, float force, Block.Side side)
    {
        if (Add(info, q, p, side) is not { } projectile)
            return null;

        PushNextFrame(projectile, d.XY * force);
        return projectile;
    }

    /// <summary>Adds one projectile that moves at once; a soldier throws so.</summary>
    public static Block? LaunchBySpeed(string id, Quaternion q, Vector3 p, Vector2 v, Block.Side side, float av)
    {
        if (Add(BlockInfoManager.Instance.Get(id), q, p, side) is not { } projectile)
            return null;

        foreach (var body in projectile.rigidBodies)
        {
            body.IsKinematic = false;
            body.Velocity = v;
            body.AngularVelocity = av;
        }

        return projectile;
    }

    /// <summary>Pushes every body for one step, after letting it move when asked to.</summary>
    public static void AddForce(Body[] bodies, Vector2 force, bool setDynamic = false)
    {
        foreach (var body in bodies)
        {
            if (setDynamic)
                body.IsKinematic = false;

            body.AddForce(force);
        }
    }

    /// <summary>The shell, the flash, the sound and the record of one shot. A replay shows a shot through this.</summary>
    public void EffectLaunch(Vector3 p, Quaternion q)
    {
        var info = block.info;
        if (!string.IsNullOrEmpty(info.Shell) && eject is not null && ShowsShell())
        {
            var place = Block.GetLayerPosition(Block.LayerDepth.Effect, info.Shell, eject.Position.XY);
            var up = Vector2.UnitY.Rotated(GameRandom.Range(-ShellSpreadDegrees, ShellSpreadDegrees));
            var force = GameRandom.Range(LeastShellForce, MostShellForce);
            Effects.Particle(info.Shell, 1f, place, q, up, force, GameRandom.Range(-1f, 1f));
        }

        if (!string.IsNullOrEmpty(info.EffectFlash))
            PrefabPool.Instance.New(info.EffectFlash, FlashSeconds, p, q);

        SimpleAudioClips.Instance.Play(info.SoundActivate, p);
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayEffect.Key, ReplayEffect.Encode(block, ReplayEffect.Name.Launch, p, q));
    }

    private static Block? Add(Block.Info? info, Quaternion q, Vector3 p, Block.Side side)
    {
        if (info is null)
            return null;

        var place = Block.GetLayerPosition(Block.LayerDepth.Projectile, info.ID, p.XY);
        return BlockManager.Instance.Add(info, place, q, Block.Slot.NA, side);
    }

    /// <summary>By then the block may have been removed, and its object lent to another.</summary>
    private static void PushNextFrame(Block thrown, Vector2 force)
    {
        var uid = thrown.uid;
        App.Instance.CallDelayed(0f, () =>
        {
            if (BlockManager.Instance.Get(uid) == thrown)
                AddForce(thrown.rigidBodies, force, setDynamic: true);
        });
    }

    /// <summary>Every few shells are left out in a fight, the more at a lower quality.</summary>
    private static bool ShowsShell() =>
        UI.Instance.layout.GetCurrent() != UI.Layout.Battle
        || App.Instance.GetQualityProbability(low: 0f, medium: 0.5f, high: 1f);

    /// <summary>Fires each barrel in turn, burst after burst; the last shot waits its interval too.</summary>
    private IEnumerator<Wait> LaunchProjectiles()
    {
        var info = block.info;
        for (var shot = 0; shot < info.ShotCount; shot++)
        {
            foreach (var barrel in barrels)
            {
                var d = GetForwardDirection(barrel.Right, info.ShotError);
                var q = Quaternion.AboutZ(Angles.Of(d.XY));
                var pos = barrel.Position + new Vector3(0f, 0f, ShotDepth);
                Launch(projectileInfo, q, pos, d, info.ProjectileForce, block.side);
                EffectLaunch(pos, q);
                yield return Wait.Seconds(info.ShotInterval);
            }
        }
    }

    /// <summary>Throws the carried block, if the link still holds that one.</summary>
    private void LaunchBlock()
    {
        if (projectileLink is not { } link || projectileBlock is not { } thrown)
            return;

        // A link that was broken or joined anew since the start no longer carries the block that was found.
        if (link.Connected?.Parent == thrown)
        {
            link.Disconnect(effect: false);
            var forward = GetForwardDirection(Object.Right, block.info.ShotError);
            PushNextFrame(thrown, forward.XY * block.info.ProjectileForce);
        }

        projectileLink = null;
    }
}

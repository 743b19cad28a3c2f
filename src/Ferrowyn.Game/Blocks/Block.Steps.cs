namespace Ferrowyn.Game.Blocks;

public sealed partial class Block : IContactBeginListener, IContactStayListener
{
    private const float ArenaSide = App.GameBoard_Width + App.GameBoard_BorderWidth;
    private const float ArenaBottom = App.GameBoard_Floor - App.GameBoard_BorderWidth;
    private const float ArenaTop = App.GameBoard_Ceiling + App.GameBoard_BorderWidth;

    /// <summary>Degrees a second above which a block tears off its links.</summary>
    private const float TearingSpin = 1200f;
    private const float WheelTearingSpin = 1800f;

    /// <summary>A fresh projectile is not set off by lying against something until it is older than this.</summary>
    private const int ArmingSteps = 2;

    // An impact shakes the camera the more, the larger the vehicle and the faster it is, in units a second.
    private const int ShakeFromBlocks = 5;
    private const int FullShakeBlocks = 10;
    private const float ShakeFromSpeed = 3f;
    private const float NoShakeSpeed = 2f;
    private const float FullShakeSpeed = 10f;
    private const float FullImpactShake = 0.5f;

    private const float QuietImpactSpeed = 1f;

    /// <summary>Frames since the last reset.</summary>
    public int updateCount { get; private set; }

    /// <summary>Physics steps in this life.</summary>
    public int fixedUpdateCount { get; private set; }

    /// <summary>The physics steps after which the block removes itself; -1 for never.</summary>
    public int lifeTime { get; set; } = NoLifeLimit;

    /// <summary>Where the last physics step found the block.</summary>
    public Vector3 lastPosition { get; private set; }

    /// <summary>How far it had come since the step before.</summary>
    public Vector3 movement { get; private set; }

    /// <summary>Whether a fight is on, be it a test.</summary>
    public bool IsInBattle() => UI.Instance.IsLayoutBattle();

    void IContactBeginListener.OnContactBegin(Contact contact)
    {
        if (fixedUpdateCount <= 0)
            return;

        explosion?.OnCollision(contact);
        if (contact.Points is not [var touch, ..])
            return;

        var velocity = rigidBodies[0].Velocity;
        var point = touch.Position.WithZ(0f);
        ShakeCameraByImpact(point, velocity.Length());
        if (MathF.Abs(Vector2.Dot(velocity, touch.Normal)) > QuietImpactSpeed && GetBlock(contact.Other) is { } other)
            SimpleAudioClips.Instance.Play((other.IsSoldier() ? other : this).info.SoundHit, point);
    }

    void IContactStayListener.OnContactStay(Contact contact)
    {
        if (fixedUpdateCount > ArmingSteps)
            explosion?.OnCollision(contact);
    }

    protected override void OnPhysicsStep()
    {
        fixedUpdateCount++;
        if (Replay.Instance.IsPlaying())
            return;

        var place = GetPosition();
        (movement, lastPosition) = (place - lastPosition, place);
        var isSpent = lifeTime >= 1 && fixedUpdateCount > lifeTime;
        if (isSpent || place.X is > ArenaSide or < -ArenaSide || place.Y is < ArenaBottom or > ArenaTop)
            Remove();
        else
            TearLinksBySpin();
    }

    protected override void OnFrame()
    {
        updateCount++;
        if (removing)
        {
            Remove();
            removing = false;
            return;
        }

        Colors.UpdateColors();
        if (Replay.Instance.IsPlaying() && ReplayPose.HasStretch)
            ReplayPose.FollowReplay();
        else
            Buffs.UpdateBuffs();
    }

    private void TearLinksBySpin()
    {
        var spin = MathF.Abs(rigidBodies[0].AngularVelocity);
        if (spin <= TearingSpin)
            return;

        foreach (var link in links)
        {
            if (spin >= WheelTearingSpin || !link.IsWheelLinked())
                link.Disconnect(effect: false);
        }
    }

    private void ShakeCameraByImpact(Vector3 point, float speed)
    {
        if (speed <= ShakeFromSpeed || GetGroup()?.GetBlockCount() is not ({ } count and > ShakeFromBlocks))
            return;

        var weight = Util.Math.Normalize01(ShakeFromBlocks, FullShakeBlocks, count);
        var pace = Util.Math.Normalize01(NoShakeSpeed, FullShakeSpeed, speed);
        App.cameraEffect?.ApplyShake(point, FullImpactShake * weight * pace);
    }
}

namespace Ferrowyn.Game.Behaviours.Drives;

/// <summary>Drives the wheels that are part of its own block. Released, it brakes.</summary>
public sealed class ActuatorWheelSet : Actuator
{
    /// <summary>One for each replayed child, from the object's start.</summary>
    private ReplayInfo[]? _replayInfo;

    // The ends of the stretch that playback is showing. A start at time 0 means that there is none.
    private float replayTime0;
    private float replayTime1;

    private bool motored;

    /// <summary>Each is owned by its wheel.</summary>
    public List<Hinge> joints { get; init; } = [];

    /// <summary>The moving parts, whose poses a recording keeps.</summary>
    public List<SceneObject> replayChild { get; init; } = [];

    /// <summary>Has playback take the children to recorded local poses by the time that the next are due.</summary>
    public void SetReplay(IReadOnlyList<Vector3>? p, IReadOnlyList<float>? r)
    {
        if (_replayInfo is null || p?.Count != replayChild.Count || r?.Count != replayChild.Count)
            return;

        (replayTime0, replayTime1) = (GameTime.Now, GameTime.Now + 1f / Replay.Instance.currentFrameRate);
        for (var i = 0; i < replayChild.Count; i++)
            _replayInfo[i] = new ReplayInfo(replayChild[i].LocalPosition, p[i], replayChild[i].LocalAngle, r[i]);
    }

    public override void OnNew()
    {
        base.OnNew();
        replayTime0 = 0f;
    }

    protected override void OnStart()
    {
        type = Type.Wheel;
        _replayInfo = new ReplayInfo[replayChild.Count];
    }

    protected override void OnSignalChanged(int param)
    {
        motored = param != 0;
        foreach (var joint in joints)
        {
            joint.MotorOn = true;
            joint.MotorSpeed = block.GetForward() * param * MathF.Abs(block.info.Speed);
            joint.MaxTorque = block.info.Torque;
        }

        PlayBlockSoundLoop(param);
    }

    protected override void OnFrame()
    {
        if (motored && Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayChildRigidbodies.Key, ReplayChildRigidbodies.Encode(block, replayChild));

        if (replayTime0 != 0f && Replay.Instance.IsPlaying())
            FollowReplay();
    }

    private void FollowReplay()
    {
        var t = float.InverseLerp(replayTime0, replayTime1, GameTime.Now);
        for (var i = 0; i < replayChild.Count; i++)
        {
            var (pos0, pos1, rot0, rot1) = _replayInfo![i];
            replayChild[i].SetLocalPose(Vector3.Lerp(pos0, pos1, t), Quaternion.AboutZ(Angles.Lerp(rot0, rot1, t)));
        }
    }

    /// <summary>A child's local position and angle at either end of a stretch.</summary>
    private readonly record struct ReplayInfo(Vector3 pos0, Vector3 pos1, float rot0, float rot1);
}

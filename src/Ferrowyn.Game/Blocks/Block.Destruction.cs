namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    public const bool useExplosionPopping = true;

    private const float WreckagePushPerMass = 200f;
    private const float ShortestTumbleSeconds = 0.1f;
    private const float LongestTumbleSeconds = 1f;
    private const float SoldierFallSeconds = 3f;

    /// <summary>The block stays this long under its explosion, until the fire covers it.</summary>
    private const float VanishSeconds = 0.1f;

    private const float PopChance = 0.3f;
    private const float PopDepth = -100f;
    private const float PopSpreadDegrees = 60f;
    private const int LeastPopForcePerMass = 400;
    private const int MostPopForcePerMass = 800;
    private const int LeastPopTorquePerMass = 30;
    private const int MostPopTorquePerMass = 60;
    private const float PopExtraSeconds = 1f;
    private const float PopSeconds = 3f;
    private const float PopGrowthPerSecond = 1.5f;
    private const float PopGravityGrowthPerSecond = 4f;
    private const float PopFadeAfterSeconds = 1.25f;
    private const float PopFadePerSecond = 10f;

    private readonly List<Body> bodiesUnlockedByPopping = [];

    /// <summary>A routine in which the block seems to fly at the viewer, ever faster, and fades.</summary>
    public IEnumerator<Wait> UpdateExplosionPopping()
    {
        var elapsed = 0f;
        while (elapsed < PopSeconds)
        {
            var delta = GameTime.Delta;
            var growth = 1f + PopGrowthPerSecond * delta;
            elapsed += delta;
            Object.LocalScale *= growth;
            foreach (var body in rigidBodies)
            {
                body.GravityScale *= 1f + PopGravityGrowthPerSecond * delta;
                body.Velocity *= growth;
            }

            if (elapsed > PopFadeAfterSeconds)
                Colors.FadeSprites(PopFadePerSecond * delta);

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Whether its end is shown by the destroy effect, as the only ones that fall apart into pieces.</summary>
    public bool LeavesWreckage() => Info.Wreckages.ContainsKey(info.ClassID);

    private void BeDestroyed()
    {
        if (Info.Wreckages.TryGetValue(info.ClassID, out var pieces))
            TurnIntoWreckage(pieces);
        else
            BreakOff();
    }

    private void TurnIntoWreckage(List<string> pieces)
    {
        ShowDestroyEffect();
        foreach (var id in pieces)
        {
            if (BlockManager.Instance.Add(id, GetPosition(), Quaternion.Identity, Slot.NA, side, uid: -1) is { } piece)
                ThrowWreckage(piece);
        }

        Remove();
    }

    private void ThrowWreckage(Block piece)
    {
        piece.Object.SetPose(GetPosition(), Object.Rotation * piece.Object.Rotation);
        if (piece.Object.Get<Body>() is not { } body)
            return;

        body.Velocity = rigidBodies[0].Velocity;
        body.IsKinematic = false;
        body.AddForce(Util.Math.RandomVector2Direction() * piece.info.Mass * WreckagePushPerMass);
    }

    private void BreakOff()
    {
        DisconnectAll(effect: true);
        var delay = GameRandom.Range(ShortestTumbleSeconds, LongestTumbleSeconds);
        if (IsSoldier())
        {
            Util.SetLayerRecursively(Object, layerBroken);
            delay = SoldierFallSeconds;
        }
        else if (useExplosionPopping && Util.Math.RandomProbability(PopChance))
        {
            Pop();
            delay += PopExtraSeconds;
        }

        CallInThisLife(delay, BlowUp);
    }

    private void Pop()
    {
        var direction = Util.Math.RandomVector2Direction(Vector2.UnitY, PopSpreadDegrees);
        Object.Position = GetPosition() with { Z = PopDepth };
        Util.SetLayerRecursively(Object, layerBroken);
        foreach (var body in rigidBodies)
        {
            if (body.IsRotationLocked)
                bodiesUnlockedByPopping.Add(body);

            body.IsRotationLocked = false;
            body.AddForce(direction * info.Mass * GameRandom.Range(LeastPopForcePerMass, MostPopForcePerMass));
            var torque = info.Mass * GameRandom.Range(LeastPopTorquePerMass, MostPopTorquePerMass);
            body.AddTorque(torque * Util.Math.RandomSign());
        }

        StartRoutine(UpdateExplosionPopping());
    }

    private void RelockPoppedBodies()
    {
        foreach (var body in bodiesUnlockedByPopping)
            body.IsRotationLocked = true;

        bodiesUnlockedByPopping.Clear();
    }

    private void BlowUp()
    {
        if (!IsInBattle())
            return;

        ShowExplosion(GetPosition().XY);
        CallInThisLife(VanishSeconds, () =>
        {
            // Removal takes the object to the origin.
            var place = GetPosition();
            Remove();
            SimpleAudioClips.Instance.Play(info.SoundDestroy, place);
        });
    }
}

/*
 * Ends a block whose hit points are gone, in one of two ways chosen by whether the wreckage table
 * has an entry for its class. With an entry, the pieces are added and thrown and the block is
 * removed at once. Without one, the block is cut from its neighbours, tumbles for a random time,
 * perhaps popping towards the viewer, and then explodes and is removed. Popping unlocks the
 * rotation of bodies and remembers which, so RelockPoppedBodies has to run before the block starts
 * another life.
 */
namespace Ferrowyn.Game.Blocks;

/// <summary>How a block ends when its hit points are gone: in wreckage, or broken off to tumble and blow up.</summary>
public sealed class BlockDestruction(Block block)
{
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

    /// <summary>
    /// Holds only bodies that were locked before the pop, so relocking leaves alone those that the
    /// template lets turn.
    /// </summary>
    private readonly List<Body> bodiesUnlockedByPopping = [];

    /// <summary>A routine in which the block seems to fly at the viewer, ever faster, and fades.</summary>
    public IEnumerator<Wait> UpdateExplosionPopping()
    {
        var elapsed = 0f;
        while (elapsed < PopSeconds)
        {
            var delta = GameTime.Delta;
            // Growth compounds frame by frame: a frame of 0.02 s gives a factor of 1.03, and three
            // seconds of short frames multiply the size by about 90.
            var growth = 1f + PopGrowthPerSecond * delta;
            elapsed += delta;
            block.Object.LocalScale *= growth;
            foreach (var body in block.rigidBodies)
            {
                body.GravityScale *= 1f + PopGravityGrowthPerSecond * delta;
                body.Velocity *= growth;
            }

            if (elapsed > PopFadeAfterSeconds)
                block.Colors.FadeSprites(PopFadePerSecond * delta);

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Whether its end is shown by the destroy effect, as the only ones that fall apart into pieces.</summary>
    public bool LeavesWreckage() => Block.Info.Wreckages.ContainsKey(block.info.ClassID);

    /// <summary>
    /// The table is keyed by the class name before the word Wreckage, so a block of class Tank
    /// falls into TankWreckage1 and TankWreckage2 if those records exist.
    /// </summary>
    internal void BeDestroyed()
    {
        if (Block.Info.Wreckages.TryGetValue(block.info.ClassID, out var pieces))
            TurnIntoWreckage(pieces);
        else
            BreakOff();
    }

    /// <summary>A new life begins with the bodies locked as the template has them.</summary>
    internal void RelockPoppedBodies()
    {
        foreach (var body in bodiesUnlockedByPopping)
            body.IsRotationLocked = true;

        bodiesUnlockedByPopping.Clear();
    }

    private void TurnIntoWreckage(List<string> pieces)
    {
        block.ShowDestroyEffect();
        var registry = BlockManager.Instance;
        foreach (var id in pieces)
        {
            var place = block.GetPosition();
            // A piece that could not be added is skipped, and the others still appear.
            if (registry.Add(id, place, Quaternion.Identity, Block.Slot.NA, block.side, uid: -1) is { } piece)
                ThrowWreckage(piece);
        }

        // Comes last because every piece takes its position, rotation and velocity from this
        // block.
        block.Remove();
    }

    private void ThrowWreckage(Block piece)
    {
        piece.Object.SetPose(block.GetPosition(), block.Object.Rotation * piece.Object.Rotation);
        if (piece.Object.Get<Body>() is not { } body)
            return;

        body.Velocity = block.rigidBodies[0].Velocity;
        // Must precede the push, since forces do not move a kinematic body.
        body.IsKinematic = false;
        // The force grows with mass, so heavy pieces are not left behind: a mass of 3 gets 600.
        body.AddForce(Util.Math.RandomVector2Direction() * piece.info.Mass * WreckagePushPerMass);
    }

    private void BreakOff()
    {
        block.DisconnectAll(effect: true);
        var delay = GameRandom.Range(ShortestTumbleSeconds, LongestTumbleSeconds);
        if (block.IsSoldier())
        {
            Util.SetLayerRecursively(block.Object, Block.layerBroken);
            // Replaces the random delay. Soldiers also never pop, because that is the other
            // branch.
            delay = SoldierFallSeconds;
        }
        else if (Block.useExplosionPopping && Util.Math.RandomProbability(PopChance))
        {
            Pop();
            // A popped block explodes after about 1.1 to 2 seconds, before the three seconds of
            // its routine are over. Fading starts at 1.25 seconds, so a short tumble can end
            // without it.
            delay += PopExtraSeconds;
        }

        block.CallInThisLife(delay, BlowUp);
    }

    private void Pop()
    {
        // Drawn once and shared, so that the bodies of one block fly the same way although the
        // strength differs for each.
        var direction = Util.Math.RandomVector2Direction(Vector2.UnitY, PopSpreadDegrees);
        block.Object.Position = block.GetPosition() with { Z = PopDepth };
        Util.SetLayerRecursively(block.Object, Block.layerBroken);
        foreach (var body in block.rigidBodies)
        {
            // Has to be asked before the lock is released, or nothing would be remembered for
            // relocking.
            if (body.IsRotationLocked)
                bodiesUnlockedByPopping.Add(body);

            body.IsRotationLocked = false;
            body.AddForce(direction * block.info.Mass * GameRandom.Range(LeastPopForcePerMass, MostPopForcePerMass));
            var torque = block.info.Mass * GameRandom.Range(LeastPopTorquePerMass, MostPopTorquePerMass);
            body.AddTorque(torque * Util.Math.RandomSign());
        }

        block.StartRoutine(UpdateExplosionPopping());
    }

    private void BlowUp()
    {
        // The battle may have ended during the tumble. The block then neither explodes nor is
        // removed from here.
        if (!block.IsInBattle())
            return;

        block.ShowExplosion(block.GetPosition().XY);
        block.CallInThisLife(VanishSeconds, () =>
        {
            // Removal takes the object to the origin.
            var place = block.GetPosition();
            block.Remove();
            SimpleAudioClips.Instance.Play(block.info.SoundDestroy, place);
        });
    }
}

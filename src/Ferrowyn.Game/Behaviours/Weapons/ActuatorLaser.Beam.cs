namespace Ferrowyn.Game.Behaviours.Weapons;

// The beam while it is on: how far it reaches, what it burns, and how it is drawn.
public sealed partial class ActuatorLaser
{
    /// <summary>The length of the beam's picture at scale 1: 640 pixels.</summary>
    private const float PictureLength = 6.3999996f;

    /// <summary>The ray looks this far, whatever the range.</summary>
    private const float RayLength = 50f;

    /// <summary>The record's damage is that of a whole second.</summary>
    private const float BurnSeconds = 0.125f;

    private readonly List<RayHit> hits = [];

    private bool materialReset;
    private float previousDamageTime;
    private float textureOffset;

    /// <summary>The beam's picture.</summary>
    private SpriteView? beamrenderer;

    protected override void OnFrame()
    {
        if (beam is null || beamrenderer is null)
            return;

        if (!materialReset)
        {
            (beamrenderer.Material, beamrenderer.Color) = (Material.Default, Color.White);
            materialReset = true;
        }

        if (!beam.Active)
        {
            hitEffect?.Active = false;
            return;
        }

        var direction = Direction();
        var hasHit = Trace(direction, out var length, out var hit, out var target);
        Draw(length);
        if (hasHit)
            Burn(hit, target, direction);
        else
            hitEffect?.Active = false;
    }

    /// <summary>Along the muzzle, and the other way when the block is flipped, as a gun fires.</summary>
    private Vector3 Direction()
    {
        var right = (shoot ?? Object).Right;
        return block.flip ? -right : right;
    }

    /// <summary>The nearest enemy block or ground within range, past the laser's own side and loose things.</summary>
    private bool Trace(Vector3 direction, out float length, out RayHit nearest, out Block? target)
    {
        (length, nearest, target) = (BeamRange, default, null);
        var hasHit = false;
        var platform = Layers.Of(Block.layerPlatform);
        PhysicsWorld.CastRay((shoot ?? Object).Position.XY, direction.XY, RayLength, hits);
        foreach (var hit in hits)
        {
            if (hit.Collider.Object == Object)
                continue;

            var other = Block.GetBlock(hit.Collider.Object);
            if (other is null ? hit.Collider.Object.Layer != platform : other.side == block.side)
                continue;

            if (hit.Distance < length)
                (length, nearest, target, hasHit) = (hit.Distance, hit, other, true);
        }

        hits.Clear();
        return hasHit;
    }

    private void Draw(float length)
    {
        var repeats = length / PictureLength;
        textureOffset -= TextureScrollSpeed * GameTime.Delta;
        beamrenderer!.TextureScale = new Vector2(repeats, 1f);
        beamrenderer.TextureOffset = new Vector2(textureOffset, 0f);
        beam!.LocalScale = new Vector3(repeats, 1f, 1f);
    }

    /// <summary>Shows the sparks where the beam ends, and deals a share of a second's damage eight times a second.</summary>
    private void Burn(RayHit hit, Block? target, Vector3 direction)
    {
        if (hitEffect is not null)
        {
            if (!hitEffect.Active)
            {
                hitEffect.Active = true;
                hitEffect.Get<ParticleEmitter>()?.Play();
            }

            hitEffect.Position = hit.Point.WithZ(0f);
            hitEffect.Rotation = Quaternion.AboutZ(Angles.Of(hit.Normal) - 90f);
        }

        if (GameTime.Now <= previousDamageTime + BurnSeconds)
            return;

        previousDamageTime = GameTime.Now;
        target?.DirectDamage(block.info.DirectDamage * BurnSeconds, 0f, direction);
    }
}

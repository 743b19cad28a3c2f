namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>Makes a projectile a mine: it creeps towards the nearest enemy block around, and goes off when close.</summary>
public sealed class ProximitySensor : BlockComponent
{
    private const float SearchSeconds = 0.3f;

    /// <summary>Of the search radius: a block further below the mine than this share is out of its reach.</summary>
    private const float DepthShare = 0.125f;

    private const float NoneNearer = 999.9f;
    private const float LeastDistance = 1e-5f;

    private readonly ElapsedCheck check = new(SearchSeconds);
    private readonly List<Block> found = [];

    private BlockExplosion? explosion;

    public float sensorRadius { get; set; } = 8f;

    public float explosionRadius { get; set; } = 2.5f;

    /// <summary>Units a second.</summary>
    public float trackingSpeed { get; set; } = 5f;

    public Block? target { get; private set; }

    public override void OnNew()
    {
        explosion = block.explosion;
        target = null;
    }

    protected override void OnFrame()
    {
        // A replay shows every block on the neutral side, so a mine would hunt whatever it met.
        if (Replay.Instance.IsPlaying())
            return;

        if (target is not null && target.Object.Active)
            Creep(target);
        else if (check.Check())
            target = Search();
    }

    /// <summary>Moves the object itself, not the body; distance is measured before the move.</summary>
    private void Creep(Block near)
    {
        var way = (near.GetPosition() - block.GetPosition()).XY;
        var distance = way.Length();
        if (distance > LeastDistance)
            Object.Position += (way / distance * trackingSpeed * GameTime.Delta).WithZ(0f);

        if (distance < explosionRadius)
        {
            target = null;
            explosion?.ForceExplosion();
        }
    }

    private Block? Search()
    {
        Block? nearest = null;
        var best = NoneNearer;
        var position = block.GetPosition();
        foreach (var candidate in BlockManager.Find(position, sensorRadius, block.GetOppositeSide(), found))
        {
            var place = candidate.GetPosition();
            if (candidate.info.Type == "Projectile" || position.Y - place.Y > sensorRadius * DepthShare)
                continue;

            var distance = Vector2.Distance(place.XY, position.XY);
            if (distance < best)
                (nearest, best) = (candidate, distance);
        }

        return nearest;
    }
}

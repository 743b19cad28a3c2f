namespace Ferrowyn.Game.Behaviours.Weapons;

/// <summary>
/// The zone of a repulser's shield: each enemy projectile, soldier or piece of wreckage that comes in is thrown back
/// and fights for the repulser's side. Bullets and vehicle blocks pass.
/// </summary>
public sealed class RepelArea : Component, ITriggerEnterListener
{
    /// <summary>The repulser's block, which it gives when it starts.</summary>
    public Block? b { get; set; }

    /// <summary>The blocks repelled during the present charge.</summary>
    public List<int> uids { get; } = [];

    /// <summary>A new charge may repel each block once again.</summary>
    public void Reset() => uids.Clear();

    public void OnTriggerEnter(Collider other)
    {
        if (b is null || Block.GetBlock(other.Object) is not { } visitor || !b.IsOppositeSide(visitor))
            return;

        var loose = b.side == Block.Side.Enemy ? Block.layerDynamicMine : Block.layerDynamicEnemy;
        if (uids.Contains(visitor.uid) || visitor.Object.Layer != Layers.Of(loose))
            return;

        uids.Add(visitor.uid);
        foreach (var body in visitor.rigidBodies)
            body.Velocity = -body.Velocity;

        visitor.SetSide(b.side);
    }
}

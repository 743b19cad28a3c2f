namespace Ferrowyn.Game.Blocks;

/// <summary>Which of the game's physics layers pass through each other.</summary>
internal static class BlockLayers
{
    private static readonly string[] Mine = [Block.layerBlockMine, Block.layerDynamicMine, Block.layerBulletMine];
    private static readonly string[] Enemy = [Block.layerBlockEnemy, Block.layerDynamicEnemy, Block.layerBulletEnemy];

    public static void SetUpCollisions()
    {
        // Nothing hits its own side, and bullets miss soldiers, shells and wreckage.
        Ignore(Mine, Mine);
        Ignore(Enemy, Enemy);
        Ignore([Block.layerBulletMine], [Block.layerDynamicEnemy]);
        Ignore([Block.layerBulletEnemy], [Block.layerDynamicMine]);

        // Scenery rests on the floor and touches nothing else. What has broken off falls through the floor too.
        string[] bystanders = [Block.layerEnvironment, Block.layerBroken];
        Ignore(bystanders, [.. Mine, .. Enemy, .. bystanders]);
        Ignore([Block.layerBroken], [Block.layerPlatform]);
    }

    private static void Ignore(ReadOnlySpan<string> layers, ReadOnlySpan<string> others)
    {
        foreach (var layer in layers)
        {
            foreach (var other in others)
                PhysicsWorld.SetLayersCollide(Layers.Of(layer), Layers.Of(other), collide: false);
        }
    }
}

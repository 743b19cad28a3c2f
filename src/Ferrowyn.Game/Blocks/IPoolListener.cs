namespace Ferrowyn.Game.Blocks;

/// <summary>A component anywhere in a block that hears when a life of the block begins and ends.</summary>
public interface IPoolListener
{
    /// <summary>The block is placed and active. Whatever its last life left in the component is still there.</summary>
    void OnNew()
    {
    }

    /// <summary>The block is about to be deactivated. The <see cref="Block"/> itself may have cleaned up.</summary>
    void OnFree()
    {
    }
}

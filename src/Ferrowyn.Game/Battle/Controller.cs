namespace Ferrowyn.Game.Battle;

/// <summary>The computer driver of one side.</summary>
// TODO: reading the vehicle, driving, aiming and firing.
public sealed partial class Controller : Component
{
    public Block.Side side { get; private set; }

    public void SetSide(Block.Side side) => this.side = side;

    public void Init()
    {
    }

    public void OnStart(float myHP, float enemyHP)
    {
    }

    public void OnUpdate()
    {
    }

    public void OnPause()
    {
    }

    public void RemoveBlock(int uid)
    {
    }
}

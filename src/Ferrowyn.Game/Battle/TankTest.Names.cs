namespace Ferrowyn.Game.Battle;

public sealed partial class TankTest
{
    /// <summary>A preset: the name that its mission document ends in, and what the list says of it.</summary>
    public readonly record struct Names(string TankName, string TankDescription);
}

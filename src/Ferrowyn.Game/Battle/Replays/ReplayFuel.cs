namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to a side's fuel.</summary>
// TODO: decoding.
public static class ReplayFuel
{
    public const string Key = "Fuel";

    public static Item Encode(Block.Side side, float fuel, float fuelmax) =>
        new(side, Replay.Finite(fuel), Replay.Finite(fuelmax));

    public sealed record Item(Block.Side side, float fuel, float fuelmax);
}

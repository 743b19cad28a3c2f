namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to a side's fuel.</summary>
public static class ReplayFuel
{
    public const string Key = "Fuel";

    public static Item Encode(Block.Side side, float fuel, float fuelmax) =>
        new(side, Replay.Finite(fuel), Replay.Finite(fuelmax));

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { } item)
            return;

        var match = Match.Instance;
        if (item.side == Block.Side.Mine)
            (match.p1Fuel, match.p1FuelMax) = (item.fuel, item.fuelmax);
        else
            (match.p2Fuel, match.p2FuelMax) = (item.fuel, item.fuelmax);

        // A recorder always keeps the capacity above 0, so only a garbled record divides by nothing.
        var share = item.fuelmax > 0f ? item.fuel / item.fuelmax : 0f;
        Replay.Later(() => UI.Instance.SetFuel(item.side, share));
    }

    public sealed record Item(Block.Side side, float fuel, float fuelmax);
}

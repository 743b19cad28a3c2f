namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to the speed that a track runs at.</summary>
public static class ReplayCaterpillar
{
    public const string Key = "Caterpillar";

    public static Item Encode(Block block, float speed) => new(block.uid, Replay.Finite(speed));

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.BlockOf(item.uid)?.Object.Get<ActuatorCaterpillar>()?.SetTargetSpeed(item.speed);
    }

    public sealed record Item(int uid, float speed);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a change to a side's hit points.</summary>
public static class ReplayHP
{
    public const string Key = "HP";

    /// <param name="hp">What the gauge shows, from 0 to 1.</param>
    public static Item Encode(Block.Side side, float hp) => new(side, Replay.Finite(hp));

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is { } item)
            Replay.Later(() => UI.Instance.SetHP(item.side, item.hp));
    }

    public sealed record Item(Block.Side side, float hp);
}

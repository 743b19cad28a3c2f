namespace Ferrowyn.Game.Battle;

// Each side's hit points and fuel. A "percentage" is the share, from 0 to 1, of what the side had at the start.
public sealed partial class Match
{
    private const float SumIntervalSeconds = 0.1f;

    /// <summary>Stands in for the capacity of a side without fuel, so that it can be divided by.</summary>
    private const float LeastFuelMax = 0.01f;

    private readonly ElapsedCheck checkHP = new(SumIntervalSeconds);

    public float p1HPMax { get; private set; }

    public float p2HPMax { get; private set; }

    public float p1HP { get; private set; }

    public float p2HP { get; private set; }

    public float p1Percentage { get; private set; }

    public float p2Percentage { get; private set; }

    public float p1FuelMax { get; set; }

    public float p2FuelMax { get; set; }

    public float p1Fuel { get; set; }

    public float p2Fuel { get; set; }

    public float p1FuelPercentage { get; private set; }

    public float p2FuelPercentage { get; private set; }

    private static float SumHP(Block.Side side)
    {
        var sum = 0f;
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.side == side && IsVehiclePart(block))
                sum += block.hp;
        }

        return sum;
    }

    /// <summary>A part that lies loose no longer counts, however sound it is.</summary>
    private static bool IsVehiclePart(Block block) =>
        Block.IsActive(block)
        && block.info.Design != 0
        && block.explosion is null
        && !block.IsSoldier()
        && !block.info.IsBuilding()
        && block.GetConnectedLinkCount() > 0;

    private static float SumFuel(Block.Side side)
    {
        var sum = 0f;
        foreach (var group in BlockManager.Instance.groups)
        {
            if (group.GetSide() != side)
                continue;

            foreach (var tank in group.fuels)
                sum += tank.fuel;
        }

        return sum;
    }

    /// <returns>The new share, which is recorded if it differs from the last.</returns>
    private static float NoteHP(Block.Side side, float hp, float max, float lastShare)
    {
        // Unlike ==, Equals finds one non-number the same as another.
        var share = hp / max;
        if (!share.Equals(lastShare) && Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayHP.Key, ReplayHP.Encode(side, GaugeOf(share)));

        return share;
    }

    /// <inheritdoc cref="NoteHP"/>
    private static float NoteFuel(Block.Side side, float fuel, float max, float lastShare)
    {
        var share = fuel / max;
        if (share != lastShare && Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayFuel.Key, ReplayFuel.Encode(side, fuel, max));

        return share;
    }

    private void TakeFirstSums()
    {
        (p1HPMax, p2HPMax) = (SumHP(Block.Side.Mine), SumHP(Block.Side.Enemy));
        (p1FuelMax, p2FuelMax) = (SumFuel(Block.Side.Mine), SumFuel(Block.Side.Enemy));
        p1Percentage = p2Percentage = p1FuelPercentage = p2FuelPercentage = 1f;
    }

    private void UpdateSums()
    {
        (p1HP, p2HP) = (SumHP(Block.Side.Mine), SumHP(Block.Side.Enemy));
        (p1Fuel, p2Fuel) = (SumFuel(Block.Side.Mine), SumFuel(Block.Side.Enemy));
        p1FuelMax = p1FuelMax == 0f ? LeastFuelMax : p1FuelMax;
        p2FuelMax = p2FuelMax == 0f ? LeastFuelMax : p2FuelMax;

        p1Percentage = NoteHP(Block.Side.Mine, p1HP, p1HPMax, p1Percentage);
        p2Percentage = NoteHP(Block.Side.Enemy, p2HP, p2HPMax, p2Percentage);
        p1FuelPercentage = NoteFuel(Block.Side.Mine, p1Fuel, p1FuelMax, p1FuelPercentage);
        p2FuelPercentage = NoteFuel(Block.Side.Enemy, p2Fuel, p2FuelMax, p2FuelPercentage);
    }
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of a step in the flight of a medic's healing shot.</summary>
public static class ReplayMedicProjectile
{
    public const string Key = "MedicProjectile";

    public enum Progress
    {
        Make,
        Move,
        Destroy,
    }

    /// <param name="p">Where the shot is heading. Only a move keeps it.</param>
    public static Item Encode(Block block, Progress id, Vector3 p = default) =>
        new(block.uid, id, id == Progress.Move ? Replay.Vec3.From(p) : null);

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Item>(value) is not { } item
            || Replay.BlockOf(item.uid)?.soldier is not Soldier_Medic medic)
        {
            return;
        }

        switch (item.id)
        {
            case Progress.Destroy:
                medic.DestroyProjectile();
                break;
            case Progress.Make:
                medic.MakeProjectile();
                break;
            default:
                medic.SetProjectileTarget(item.p?.To() ?? Vector3.Zero);
                break;
        }
    }

    public sealed record Item(int uid, Progress id, Replay.Vec3? p);
}

namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of the two players and of every block as the fight opens.</summary>
// TODO: decoding.
public static class ReplayInit
{
    public const string Key = "Init";

    public static Doc Encode()
    {
        var registry = BlockManager.Instance;
        return new Doc(
            DocUser.From(App.Instance.mine.document),
            DocUser.From(App.Instance.enemy.document),
            [.. registry.blocks.Where(static block => block.Exists()).Select(DocBlock.From)],
            registry.currentMySkin,
            registry.currentEnemySkin);
    }

    public sealed record Doc(DocUser mine, DocUser enemy, DocBlock[] blocks, string? mySkin, string? enemySkin);

    public sealed record DocUser(string uid, string username, int xp, int rating)
    {
        public static DocUser From(User.Document user) =>
            new(user.uid, user.username, user.status.xp, user.status.rating);
    }

    public sealed record DocBlock(int uid, string id, bool flip, Replay.Vec3 p, float r, Block.Side side)
    {
        public static DocBlock From(Block block) => new(
            block.uid,
            block.info.ID,
            block.GetFlip(),
            Replay.Vec3.From(block.Object.Position),
            Replay.Trim(block.Object.Angle),
            block.side);
    }
}

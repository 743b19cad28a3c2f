/*
 * Captures the opening state in one document: both players, both skins and each block that exists
 * at that moment. Playback applies it in order: the skins, the match info and the camera come
 * first, then the background and the view, and last the blocks. Each block is added hidden under
 * its recorded uid, by which the records that follow find it.
 */
namespace Ferrowyn.Game.Battle.Replays;

/// <summary>The record of the two players and of every block as the fight opens.</summary>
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

    public static void Decode(object? value)
    {
        if (Util.Json.ToObject<Doc>(value) is not { } doc)
            return;

        var ui = UI.Instance;
        // A missing player becomes Nobody, so the calls below get an empty name and a rating of 0
        // instead of failing on null.
        var (mine, enemy) = (doc.mine ?? DocUser.Nobody, doc.enemy ?? DocUser.Nobody);
        ui.LoadReplaySkins(doc.mySkin, doc.enemySkin);
        ui.UpdateMatchInfo(mine.username, mine.rating, enemy.username, enemy.rating);
        ui.ResetReplayCamera(mine.rating);

        var registry = BlockManager.Instance;
        registry.RefreshBackground(mine.rating);
        registry.ChangeView(BlockManager.View.Play);
        foreach (var block in doc.blocks ?? [])
        {
            // A null entry is skipped, and the others are still added.
            if (block is not null)
                Replay.AddHidden(block.id, block.p.To(), Quaternion.AboutZ(block.r), block.flip, block.side, block.uid);
        }
    }

    public sealed record Doc(DocUser mine, DocUser enemy, DocBlock[] blocks, string? mySkin, string? enemySkin);

    public sealed record DocUser(string uid, string username, int xp, int rating)
    {
        /// <summary>Stands in for a player whom a garbled stream leaves out.</summary>
        public static readonly DocUser Nobody = new("", "", 0, 0);

        public static DocUser From(User.Document user) =>
            new(user.uid, user.username, user.status.xp, user.status.rating);
    }

    public sealed record DocBlock(int uid, string id, bool flip, Replay.Vec3 p, float r, Block.Side side)
    {
        /// <summary>
        /// Of the rotation only the angle is kept, to three decimals, so 12.3456 is stored as
        /// 12.346; Decode turns it back into a rotation about Z.
        /// </summary>
        public static DocBlock From(Block block) => new(
            block.uid,
            block.info.ID,
            block.GetFlip(),
            Replay.Vec3.From(block.Object.Position),
            Replay.Trim(block.Object.Angle),
            block.side);
    }
}

using System.Diagnostics;
using System.Runtime;
using Ferrowyn.Testing;

namespace Ferrowyn.Bench;

/// <summary>
/// A long game from sign-up, with the steps between its battles, on the windowless host with a server of its own: how
/// much of each step it did, and whether the managed heap grows with the battles. Any error line, and any
/// disagreement between the client and the stored player, ends it.
/// </summary>
internal static class SoakBench
{
    private const int Battles = 50;

    /// <summary>The heap is first weighed once the game has warmed up, after this battle.</summary>
    private const int FirstWeighing = 10;

    public static IEnumerable<Figure> Measure()
    {
        var clock = Stopwatch.StartNew();
        using var game = new LongGame();
        var weighed = new Dictionary<int, long>();
        game.Play(Battles, battle =>
        {
            var (result, seconds) = game.LastBattle;
            Console.Error.WriteLine($"battle {battle}: {result} after {seconds:0} s; {Summary(game)}");
            if (battle is FirstWeighing or Battles)
                weighed[battle] = HeapAfterFullCollection();
        });

        return
        [
            new Figure("battles", game.Battles),
            new Figure("wins", game.Wins),
            new Figure("gold_collections", game.GoldCollections),
            new Figure("upgrades", game.Upgrades),
            new Figure("purchases", game.Purchases),
            new Figure("boxes", game.BoxesOpened),
            new Figure("redesigns", game.Redesigns),
            new Figure("heap_mb_after_10", weighed[FirstWeighing] / 1e6),
            new Figure("heap_mb_after_50", weighed[Battles] / 1e6),
            new Figure("heap_growth", weighed[Battles] / (double)weighed[FirstWeighing]),
            new Figure("seconds", clock.Elapsed.TotalSeconds),
        ];
    }

    private static string Summary(LongGame game) =>
        $"{game.Upgrades} upgrades, {game.Purchases} purchases, {game.BoxesOpened} boxes, {game.Redesigns} redesigns";

    /// <summary>The managed heap's size once everything that can go has gone, finalisers and all, compacted.</summary>
    private static long HeapAfterFullCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetGCMemoryInfo(GCKind.FullBlocking).HeapSizeBytes;
    }
}

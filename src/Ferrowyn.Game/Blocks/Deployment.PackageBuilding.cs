/*
 * Plays the timed show that swaps old blocks for new ones. Start saves and changes the editor's
 * settings, then runs Play as a routine, which sweeps away old blocks without a partner and flies
 * the new ones in singly. Its natural end and an interruption both go through Finish, which lands
 * the new blocks, removes the old and restores the settings. Poses and uids are noted at
 * construction, so the outcome does not depend on how far the show got.
 */
namespace Ferrowyn.Game.Blocks;

public sealed partial class Deployment
{
    /// <summary>The show in which new blocks fly to their places one by one, and replace the old ones.</summary>
    private sealed class PackageBuilding(BlockManager manager, IEnumerable<Block?> list, IEnumerable<Block?> current)
    {
        private const float OpeningSeconds = 0.5f;
        private const float FlightSeconds = 0.2f;
        private const float RestSeconds = 0.1f;
        private const float SweepDistance = 10f;

        /// <summary>
        /// Noted before anything moves, highest Z first: depths 1, 3, 2 arrive as 3, 2, 1, and
        /// equal depths keep their given order.
        /// </summary>
        private readonly List<Placement> arriving = [.. Note(list).OrderByDescending(entry => entry.Position.Z)];
        private readonly List<Placement> leaving = [.. Note(current)];
        /// <summary>
        /// Pairing matches first with first within a record, so it needs this order and not the one
        /// by depth.
        /// </summary>
        private readonly Block[] inGivenOrder = [.. list.OfType<Block>()];

        private (bool Tracking, bool Picking, bool TapHints) saved;
        private Routine? routine;
        private bool isSkipped;

        /// <summary>Whether the new blocks are yet to be saved, and not just loaded.</summary>
        public bool IsEdit { get; init; }

        public Action? Completed { get; init; }

        public void Start()
        {
            var (ui, editor) = (UI.Instance, Manipulation.Instance);
            // Marked before tracking is switched off, and in Finish only after it is restored, so
            // both marks are made under the caller's own setting.
            MarkDesign();
            saved = (manager.EnableChangedCheck(false), editor.pickBlockEnabled, ui.visibleTapGesture);
            editor.pickBlockEnabled = false;
            ui.blockerSkippable.Show(() => isSkipped = true);
            editor.Select(null);
            ui.visibleTapGesture = true;
            routine = App.Instance.StartRoutine(Play());
        }

        /// <summary>Leaves the scene and the settings as the whole show would have.</summary>
        public void Finish()
        {
            // Cleared first, so that a call back to FinishBuilding from the steps below finds
            // nothing to finish.
            manager.deployment.building = null;
            routine?.Stop();
            foreach (var entry in Present(arriving))
                Land(entry);

            manager.Remove(Present(leaving).Select(entry => entry.Block));
            // Put skips link checks, so linking waits until here, when the new blocks are in place
            // and the old ones gone.
            foreach (var entry in Present(arriving))
                entry.Block.RelinkAll();

            UI.Instance.HideTap();
            UI.Instance.visibleTapGesture = saved.TapHints;
            UI.Instance.blockerSkippable.Hide();
            Manipulation.Instance.pickBlockEnabled = saved.Picking;
            manager.EnableChangedCheck(saved.Tracking);
            MarkDesign();
        }

        private static IEnumerable<Placement> Note(IEnumerable<Block?> blocks) => blocks.OfType<Block>()
            .Select(block => new Placement(block, block.uid, block.GetPosition(), block.GetRotation()));

        private static void SetInterpolation(Block block, bool isOn)
        {
            foreach (var body in block.rigidBodies)
                body.Interpolates = isOn;
        }

        private static void Put(Block block, Vector3 position, Quaternion rotation)
        {
            block.SetPosition(position, Block.LinkCheck.None, toast: false, autosnap: false);
            block.SetRotation(rotation, Block.LinkCheck.None);
            block._UpdateLinkSpriteByTransform();
        }

        /// <summary>Cuts short the flight, if the block is still on it.</summary>
        private static void Land(Placement entry)
        {
            // Stopped before the pose is set, or a flight still running could move the block off
            // its place again.
            entry.Block.StopAllRoutines();
            entry.Block.Object.Active = true;
            Put(entry.Block, entry.Position, entry.Rotation);
            SetInterpolation(entry.Block, true);
        }

        /// <summary>The new block starts as its partner, which vanishes, or else from the centre.</summary>
        private static void Launch(Placement entry, Block? partner, Vector3 center)
        {
            entry.Block.Object.Active = true;
            partner?.Object.Active = false;
            // Only X and Y come from the centre: with centre (4, 2) and a target at depth 3, the
            // flight starts at (4, 2, 3).
            var start = partner?.GetPosition() ?? center.XY.WithZ(entry.Position.Z);
            Put(entry.Block, start, partner?.GetRotation() ?? Quaternion.Identity);
            entry.Block.SetSlowly(entry.Position, entry.Rotation, FlightSeconds, useHand: true);
        }

        private IEnumerator<Wait> Play()
        {
            Pairing(out var pairs, out var pairsReverse, inGivenOrder, leaving.Select(entry => entry.Block));
            // If two old blocks share a record and one new block has it, the first is paired and
            // the second is swept away.
            var unpaired = leaving.FindAll(entry => !pairsReverse.ContainsKey(entry.Block));
            var center = manager.GetCenterRandomPosition();
            foreach (var entry in arriving)
            {
                entry.Block.Object.Active = false;
                SetInterpolation(entry.Block, false);
            }

            yield return Wait.Seconds(OpeningSeconds);
            yield return Wait.For(SweepAway(unpaired, center));
            // Both conditions are tested as the loop reaches each block, so a skip lets the
            // current flight end and leaves the rest to Finish.
            foreach (var entry in Present(arriving).TakeWhile(_ => !isSkipped))
            {
                Launch(entry, pairs.GetValueOrDefault(entry.Block), center);
                // Each block takes 0.3 s; ten take 3 s, after 0.7 s of opening and sweep.
                yield return Wait.Seconds(FlightSeconds + RestSeconds);
                if (IsPresent(entry))
                    Land(entry);
            }

            Finish();
            Completed?.Invoke();
        }

        private IEnumerator<Wait> SweepAway(List<Placement> unpaired, Vector3 center)
        {
            foreach (var (block, _, position, rotation) in Present(unpaired))
            {
                // From centre (0, 0), a block at (3, 4) moves by (6, 8) to (9, 12) and keeps its
                // depth.
                var away = (position - center).XY.Normalized * SweepDistance;
                block.SetSlowly(position + away.WithZ(0f), rotation, FlightSeconds, useHand: false);
            }

            yield return Wait.Seconds(FlightSeconds);
            // Only hidden here; Finish does the removing.
            foreach (var entry in Present(unpaired))
                entry.Block.Object.Active = false;
        }

        private void MarkDesign()
        {
            if (IsEdit)
                manager.Changed();
            else
                manager.Unchanged();
        }

        /// <summary>A block may be removed meanwhile, and its object used for another.</summary>
        private bool IsPresent(Placement entry) => manager.Get(entry.Uid) == entry.Block;

        private IEnumerable<Placement> Present(List<Placement> entries) => entries.Where(IsPresent);

        private readonly record struct Placement(Block Block, int Uid, Vector3 Position, Quaternion Rotation);
    }
}

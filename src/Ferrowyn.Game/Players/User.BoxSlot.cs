using System.Globalization;
using Newtonsoft.Json;

namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    /// <summary>The boxes that wait to be unlocked. A slot's key also names its timer in the progress.</summary>
    public sealed class BoxSlot : OrderedDictionary<string, BoxSlot.Item>
    {
        private const int DefaultUnlockSeconds = Util.Time.hour;

        public enum State
        {
            EMPTY = -2,
            LOCK = -1,
            COMPLETE = 0,
            PROGRESS = 1,
        }

        public static string prefix => "boxslot_{0}";

        private static Progress Timers => Mine.GetProgress();

        public static string makeKey(int slot) => string.Format(CultureInfo.InvariantCulture, prefix, slot);

        public Item? GetBoxItem(int slot) => this.GetValueOrDefault(makeKey(slot));

        public bool IsEmpty(int slot) => GetBoxItem(slot) is null;

        public void AddBox(int slot, Item item)
        {
            if (IsEmpty(slot))
                this[makeKey(slot)] = item;
            else
                Logger.Error($"is not empty box slot: {slot}");
        }

        public void RemoveBox(int slot)
        {
            if (Remove(makeKey(slot)))
                Timers.Remove(makeKey(slot));
        }

        /// <summary>Books an unlock that the server has started.</summary>
        public void StartBox(int slot, int start, Progress.Item progress)
        {
            if (GetBoxItem(slot) is not { } item)
            {
                Logger.Error($"not exist box slot: {slot}");
                return;
            }

            item.start = start;
            Timers[makeKey(slot)] = progress;
        }

        /// <summary>Seconds left; -1 for a box that is not started, -2 for an empty slot.</summary>
        public int GetRemained(int slot) =>
            IsEmpty(slot) ? (int)State.EMPTY : GetProgress(slot)?.GetRemained() ?? (int)State.LOCK;

        public State GetState(int slot) => (State)int.Min(GetRemained(slot), (int)State.PROGRESS);

        public Progress.Item? GetProgress(int slot) => Timers.Get(makeKey(slot), verbose: false);

        /// <summary>The box that is being unlocked, if any.</summary>
        public Item? GetProgressBoxSlot() => Values.FirstOrDefault(item => item.start >= 0 && IsUnlocking(item));

        /// <summary>Starts an hour's timer without asking the server.</summary>
        public void Unlock(int slot)
        {
            if (GetState(slot) != State.LOCK)
                Logger.Error($"can't unlock: slot  {slot}");
            else if (Values.Any(IsUnlocking))
                Logger.Error("aready exsit progress box");
            else
                Timers.New(makeKey(slot), DefaultUnlockSeconds);
        }

        /// <summary>Only complains of a box that is not ready; it is the server that opens one.</summary>
        public void Open(int slot)
        {
            if (GetState(slot) != State.COMPLETE)
                Logger.Error($"can't open box: slot {slot}");
        }

        private bool IsUnlocking(Item item) => GetProgress(item.slot)?.GetRemained() > 0;

        public sealed class Item
        {
            public int slot;

            /// <summary>A key of <see cref="Boxes"/>.</summary>
            public string? box;

            public int level;
            public int grade;

            /// <summary>When unlocking began; -1 before that.</summary>
            public int start = -1;

            [JsonIgnore]
            public string name => makeKey(slot);
        }
    }
}

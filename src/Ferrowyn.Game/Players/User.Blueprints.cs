/*
 * Finds published designs by bpuid: GetBlueprint searches the list in this player's status, while
 * RemoveByID changes whichever list it is called on.
 */
namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    public Blueprints GetBlueprints() => Status.blueprints;

    /// <summary>
    /// Gives the first match, or null without logging, so callers must handle a missing design.
    /// </summary>
    public Blueprints.Item? GetBlueprint(string bpuid) => Status.blueprints.Find(item => item.bpuid == bpuid);

    /// <summary>A list of published designs: a player's own, the market's, or a ranking.</summary>
    public sealed class Blueprints : List<Blueprints.Item>
    {
        public void RemoveByID(string bpuid)
        {
            // FindIndex gives -1 for an unknown id, so a match at 0 still counts; only the first
            // match goes, and a miss leaves the list unchanged.
            if (FindIndex(item => item.bpuid == bpuid) is >= 0 and var index)
                RemoveAt(index);
            else
                Logger.Error("Blueprint not found. " + bpuid);
        }

        public sealed class Item
        {
            public string bpuid = "";
            public int level;

            /// <summary>The author's.</summary>
            public string uid = "";

            /// <inheritdoc cref="uid"/>
            public string username = "";

            public string name = "";
            public string description = "";
            public int date;
            public int offense;

            /// <summary>The rate of fire.</summary>
            public int rof;

            public int defense;
            public int access;
            public int shares;
        }
    }
}

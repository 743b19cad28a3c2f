/*
 * Compares the overlaps of this step with those already announced, and tells listeners only the
 * differences. Gather rebuilds the found visits from each trigger's overlaps; Send then exits
 * announced visits that were not found again and enters the new ones. Gather must therefore run
 * before Send, which reads its results. Each list keeps the order of the calls, while its set
 * answers membership.
 */
namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>
/// Finds what lies in each trigger after a step, and reports who came and went. The library's own sensors would not
/// see kinematic bodies.
/// </summary>
internal sealed class TriggerEvents(Simulation simulation)
{
    private readonly List<Collider> overlapping = [];
    private readonly List<Visit> found = [];
    private readonly HashSet<Visit> foundSet = [];
    private readonly List<Visit> announced = [];
    private readonly HashSet<Visit> announcedSet = [];

    public void Gather(List<Collider> colliders)
    {
        found.Clear();
        foundSet.Clear();
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger)
                GatherVisitors(collider);
        }
    }

    /// <summary>Exits go first, so that an object which left and came back from a pool ends up inside.</summary>
    public void Send()
    {
        var kept = 0;
        for (var i = 0; i < announced.Count; i++)
        {
            var visit = announced[i];
            if (foundSet.Contains(visit))
            {
                // Kept visits slide down over the gaps: of A, B, C with B gone, C moves to index 1
                // and the one entry from index 2 is cut.
                announced[kept++] = visit;
                continue;
            }

            announcedSet.Remove(visit);
            visit.Tell<ITriggerExitListener>(static v => v.Listener.OnTriggerExit(v.News));
        }

        announced.RemoveRange(kept, announced.Count - kept);
        foreach (var visit in found)
        {
            // Lasts is tested first, so a visitor that fails it is never recorded and gets no exit
            // later. Add returns false for a visit already announced.
            if (!visit.VisitorNode.Lasts || !announcedSet.Add(visit))
                continue;

            announced.Add(visit);
            visit.Tell<ITriggerEnterListener>(static v => v.Listener.OnTriggerEnter(v.News));
        }
    }

    private void GatherVisitors(Collider trigger)
    {
        simulation.Finder.FindVisitors(trigger, simulation.PartnersOf(trigger.Object.Layer), overlapping);
        foreach (var visitor in overlapping)
        {
            var bodyNode = Presence.Of(trigger.Carrier?.Object ?? trigger.Object);
            var visit = new Visit(trigger, Presence.Of(trigger.Object), bodyNode, visitor, Presence.Of(visitor.Object));
            found.Add(visit);
            foundSet.Add(visit);
        }
    }

    /// <summary>
    /// Equality covers the presences too, so the same two colliders with a different presence make
    /// a new visit.
    /// </summary>
    private readonly record struct Visit(
        Collider Trigger, Presence TriggerNode, Presence BodyNode, Collider Visitor, Presence VisitorNode)
    {
        public void Tell<TListener>(Action<(TListener Listener, Collider News)> message)
            where TListener : class
        {
            TriggerNode.Tell(Visitor, message);
            if (BodyNode != TriggerNode)
                BodyNode.Tell(Visitor, message);
        }
    }
}

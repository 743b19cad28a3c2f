/*
 * Collects the touches of a step and reports them to the objects on both sides. During each solve
 * the library calls Note, which only stores raw touches; Gather then folds them into one Contact
 * for each receiver and other object, and Send calls the listeners. Gather has to run first, since
 * Send goes by the state that it leaves in the contacts. A contact stays in the list and the
 * dictionary from its first touch until its end, then waits on the spare stack for reuse.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>Turns what touched during the sub-steps into one begin, stay or end for each pair of objects.</summary>
internal sealed class ContactEvents
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<PiecePair> seenPieces = [];
    private readonly Dictionary<ObjectPair, Contact> contactsByPair = [];
    private readonly List<Contact> contacts = [];
    private readonly Stack<Contact> spare = new();

    public ContactEvents(World world) => world.ContactManager.PreSolve = Note;

    public void Gather()
    {
        // Contacts outlive a step, so all of them must enter the new one before any touch is
        // recorded.
        foreach (var contact in contacts)
            contact.BeginStep();

        foreach (ref readonly var touch in CollectionsMarshal.AsSpan(touches))
        {
            // The first touch of a step is the impact; by the later ones the bodies have already bounced or stopped.
            if (!seenPieces.Add(new PiecePair(touch.A, touch.B)))
                continue;

            var (a, b) = ((Collider)touch.A.Tag, (Collider)touch.B.Tag);
            // The touch is stored as B sees it, so A gets it negated. If B lands on A with normal
            // (0, 1) and velocity (0, -5), A is told (0, -1) and (0, 5).
            Record(b, a, touch, 1f);
            Record(a, b, touch, -1f);
        }

        touches.Clear();
        seenPieces.Clear();
    }

    /// <summary>
    /// Ends go first, then contacts with bodies, and last those with fixed scenery such as the ground.
    /// </summary>
    public void Send()
    {
        foreach (var contact in contacts)
        {
            if (!contact.IsTouching)
                End(contact);
        }

        // End leaves this list alone because the loop above is still walking it. No ended contact
        // can be reused before it is dropped here, as only Gather takes from the spare stack.
        contacts.RemoveAll(static contact => !contact.IsTouching);
        SendTouching(withScenery: false);
        SendTouching(withScenery: true);
    }

    private void Note(SolverContact contact, ref Manifold oldManifold)
    {
        if (!contact.IsTouching)
            return;

        var (a, b) = (contact.FixtureA, contact.FixtureB);
        contact.GetWorldManifold(out var normal, out var points);
        // Taken from the bodies' linear motion only; spin adds nothing.
        var velocity = b.Body.LinearVelocity - a.Body.LinearVelocity;
        touches.Add(new Touch(a, b, normal.ToVector(), velocity.ToVector(), points, contact.Manifold.PointCount));
    }

    private void Record(Collider own, Collider other, in Touch touch, float sign)
    {
        // The receiver is the body's object if there is one, but the other side is the object of
        // the collider itself. A body that touches two child objects of another body therefore has
        // two contacts.
        var pair = new ObjectPair(Presence.Of(own.Carrier?.Object ?? own.Object), Presence.Of(other.Object));
        if (!contactsByPair.TryGetValue(pair, out var contact))
        {
            contact = spare.TryPop(out var used) ? used : new Contact();
            contact.Open(pair.Receiver, pair.Other);
            contactsByPair.Add(pair, contact);
            contacts.Add(contact);
        }

        var points = touch.Points;
        // The array has a fixed size, and only the first PointCount entries are filled.
        for (var i = 0; i < touch.PointCount; i++)
            contact.Add(new ContactPoint(points[i].ToVector(), touch.Normal * sign, own, other), touch.Velocity * sign);
    }

    private void End(Contact contact)
    {
        // A receiver that has been deactivated hears nothing, because Tell checks that its spell
        // lasts, yet the contact is still cleared away.
        contact.Receiver.Tell<IContactEndListener, Contact>(contact, static c => c.Listener.OnContactEnd(c.News));
        contactsByPair.Remove(new ObjectPair(contact.Receiver, contact.OtherPresence));
        spare.Push(contact);
    }

    private void SendTouching(bool withScenery)
    {
        foreach (var contact in contacts)
        {
            if (contact.IsWithScenery != withScenery)
                continue;

            var receiver = contact.Receiver;
            if (contact.IsNew)
                receiver.Tell<IContactBeginListener, Contact>(contact, static c => c.Listener.OnContactBegin(c.News));
            else
                receiver.Tell<IContactStayListener, Contact>(contact, static c => c.Listener.OnContactStay(c.News));
        }
    }

    /// <summary>
    /// Two convex pieces in one sub-step. The normal and the relative velocity are those that B sees.
    /// </summary>
    private readonly record struct Touch(
        Fixture A, Fixture B, Vector2 Normal, Vector2 Velocity, FixedArray2<SolverVector> Points, int PointCount);

    private readonly record struct PiecePair(Fixture A, Fixture B);

    /// <summary>
    /// The order matters: two touching objects make two pairs, one for each receiver.
    /// </summary>
    private readonly record struct ObjectPair(Presence Receiver, Presence Other);
}

using System.Runtime.InteropServices;
using Ferrowyn.Engine.Physics.Solving;

namespace Ferrowyn.Engine.Physics;

/// <summary>
/// A body's touch with one other object during one step. It is reused: keep nothing of it but copies.
/// </summary>
public sealed class Contact
{
    private readonly List<ContactPoint> points = [];

    internal Contact()
    {
    }

    /// <summary>The object of the other collider. An earlier handler may have deactivated or destroyed it.</summary>
    public SceneObject Other => OtherPresence.Object;

    /// <summary>The receiver's velocity minus the other body's, before the solver parted them.</summary>
    public Vector2 RelativeVelocity { get; private set; }

    /// <summary>At least one at begin and stay, none at the end.</summary>
    public ReadOnlySpan<ContactPoint> Points => CollectionsMarshal.AsSpan(points);

    internal Presence Receiver { get; private set; }

    internal Presence OtherPresence { get; private set; }

    internal bool IsNew { get; private set; }

    internal bool IsWithScenery { get; private set; }

    internal bool IsTouching => points.Count > 0;

    internal void Open(Presence receiver, Presence other) => (Receiver, OtherPresence, IsNew) = (receiver, other, true);

    internal void BeginStep()
    {
        points.Clear();
        (IsNew, RelativeVelocity) = (false, default);
    }

    internal void Add(ContactPoint point, Vector2 relativeVelocity)
    {
        if (!IsTouching)
            (RelativeVelocity, IsWithScenery) = (relativeVelocity, point.OtherCollider.Carrier is null);

        points.Add(point);
    }
}

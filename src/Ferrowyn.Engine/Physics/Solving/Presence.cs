namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>
/// An object during one spell of being active. Back from a pool it is a stranger to its old contacts.
/// </summary>
internal readonly record struct Presence(SceneObject Object, int Activation)
{
    public bool Lasts => Object.IsActiveInScene && Object.Activations == Activation;

    public static Presence Of(SceneObject target) => new(target, target.Activations);

    /// <summary>Calls the object's enabled listeners of a kind, for as long as this spell lasts.</summary>
    public void Tell<TListener, TNews>(TNews news, Action<(TListener Listener, TNews News)> message)
        where TListener : class
    {
        foreach (var component in Object.Components)
        {
            if (component is TListener listener && component.IsActiveAndEnabled && Lasts)
                Guard.Call((listener, news), message);
        }
    }
}

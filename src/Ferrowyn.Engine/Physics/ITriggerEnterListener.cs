namespace Ferrowyn.Engine.Physics;

/// <summary>A component on a trigger's object, or on its body's, that hears of each collider that comes in.</summary>
public interface ITriggerEnterListener
{
    void OnTriggerEnter(Collider other);
}

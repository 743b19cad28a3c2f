namespace Ferrowyn.Engine.Physics;

/// <summary>A component on a trigger's object, or on its body's, that hears of each collider that leaves.</summary>
public interface ITriggerExitListener
{
    void OnTriggerExit(Collider other);
}

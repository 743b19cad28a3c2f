namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Takes the mouse wheel while the mouse is over its object or anything below it.</summary>
public interface IWheelTarget
{
    /// <param name="notches">y away from the player, x to the right.</param>
    void OnWheel(Vector2 notches);
}

namespace Ferrowyn.Engine.Hosting;

/// <summary>A component with something to do when the player closes the window.</summary>
public interface ICloseListener
{
    void OnClose();
}

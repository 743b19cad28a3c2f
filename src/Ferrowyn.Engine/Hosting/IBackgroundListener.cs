namespace Ferrowyn.Engine.Hosting;

/// <summary>A component that wants to know when the window is minimised and restored.</summary>
public interface IBackgroundListener
{
    void OnBackgroundChanged(bool inBackground);
}

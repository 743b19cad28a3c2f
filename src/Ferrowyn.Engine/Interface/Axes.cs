namespace Ferrowyn.Engine.Interface;

/// <summary>The directions in which something scrolls or takes its size.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}

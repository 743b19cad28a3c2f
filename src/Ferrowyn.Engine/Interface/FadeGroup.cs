namespace Ferrowyn.Engine.Interface;

/// <summary>Fades the graphics of its object and of everything below it. They go on taking hits.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set; } = 1f;
}

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// One main screen of <see cref="UI.Layout"/>: its panel, what it keeps while it is shown, and what it does as the
/// player enters it, stays on it and leaves it. <see cref="UI"/> builds every screen and switches between them.
/// </summary>
public abstract class MainScreen(UI ui, UI.Layout id, SceneObject panel)
{
    public UI.Layout Id { get; } = id;

    /// <summary>The screen's own panel, shown while the screen is entered.</summary>
    public SceneObject Panel { get; } = panel;

    /// <summary>Whether the machine stands on this screen.</summary>
    public bool IsCurrent => ui.layout.GetCurrent() == Id;

    protected UI ui { get; } = ui;

    protected App app => ui.app;

    /// <summary>Wires the screen's controls once everything is built, and hands its handlers to the machine.</summary>
    public void Wire()
    {
        OnWire();
        ui.layout.AddCallback(Id, Enter, Step, Leave);
    }

    protected virtual void OnWire()
    {
    }

    /// <param name="previous">The screen left for this one; this one itself when it is entered again.</param>
    /// <param name="param">What the caller of <see cref="StateMachine{T}.SetState"/> handed on.</param>
    protected virtual void Enter(UI.Layout previous, object? param)
    {
    }

    /// <summary>Once a frame while the screen is current.</summary>
    protected virtual void Step()
    {
    }

    protected virtual void Leave(UI.Layout next)
    {
    }
}

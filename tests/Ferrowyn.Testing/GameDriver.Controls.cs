namespace Ferrowyn.Testing;

// What a player can put the pointer on, as he sees the screen.
public sealed partial class GameDriver
{
    /// <summary>
    /// Every control that a press can reach now, on any shown interface: whatever takes presses, clicks or drags, with
    /// a point where the pointer hits it. Covered, clipped and hidden ones are left out.
    /// </summary>
    public List<(SceneObject Control, Vector2 Point)> ReachableControls()
    {
        PerRun<InterfaceLayer>.Value.Settle();
        List<(SceneObject, Vector2)> reachable = [];
        foreach (var canvas in PerRun<InterfaceLayer>.Value.Canvases)
        {
            foreach (var component in canvas.Object.GetAllInSubtree<Component>())
            {
                // One object may hold several of them, next to each other.
                if (component is (IPressTarget or IClickTarget or IDragTarget) and { IsActiveAndEnabled: true }
                    && (reachable.Count == 0 || reachable[^1].Item1 != component.Object)
                    && AimSettled(component.Object) is { } point)
                    reachable.Add((component.Object, point));
            }
        }

        return reachable;
    }

    /// <summary>A point at which the pointer hits an object, or null where a player could not reach it now.</summary>
    public static Vector2? TryPointOn(SceneObject target) => Aim(target);
}

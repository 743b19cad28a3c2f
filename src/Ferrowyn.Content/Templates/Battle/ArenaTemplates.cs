namespace Ferrowyn.Content.Templates.Battle;

/// <summary>What holds the bodies in. All that is seen of the arena belongs to the backgrounds.</summary>
[Templates]
public static class ArenaTemplates
{
    private static readonly Surface Ground = new("Ground", Friction: 1f, Bounciness: 0f);

    /// <summary>Without friction, so that nothing climbs a wall or sticks to it.</summary>
    private static readonly Surface Wall = new("Wall", Friction: 0f, Bounciness: 0f);

    /// <summary>It has no body, which makes it scenery: a block hears of it after all its other contacts.</summary>
    public static SceneObject Platform()
    {
        var borders = new Platform
        {
            border_floor = new BoxCollider { Surface = Ground },
            border_ceiling = new BoxCollider { Surface = Wall },
            border_left = new BoxCollider { Surface = Wall },
            border_right = new BoxCollider { Surface = Wall },
        };

        return new SceneObject("Platform") { Layer = Layers.Of("Platform") }.With(
            borders, borders.border_floor, borders.border_ceiling, borders.border_left, borders.border_right);
    }
}

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The arrows at the screen's edges that tell the player a building of the base lies off screen.</summary>
public sealed class ShortcutArrows(UI ui, SceneObject root)
{
    /// <summary>One for each building that may own a shortcut, by the index that the building reports.</summary>
    private const int ShortcutCount = 7;

    /// <summary>Half the canvas's width: a building farther from the middle is off screen.</summary>
    private const float ShortcutEdgeX = 640f;

    private const float ShortcutCheckSeconds = 0.5f;
    private const float ShortcutGlideSeconds = 0.5f;

    private readonly ElapsedCheck shortcutCheck = new(ShortcutCheckSeconds);
    private Routine? shortcutGlide;

    /// <summary>The shortcuts root, made before every screen.</summary>
    public SceneObject Shortcuts { get; } = root;

    public List<UI.BuildingShortcuts> shortcuts { get; } = [];

    public SceneObject sc_left { get; private set; } = null!;

    public SceneObject sc_right { get; private set; } = null!;

    /// <summary>Adds an empty entry; the sprite is not shown anywhere.</summary>
    public void MakeShortcutObject(string spriteName) => shortcuts.Add(default);

    /// <param name="pos">The building's x on the canvas.</param>
    /// <param name="bpos">The building's place in the world.</param>
    public void SetShortcutPos(int idx, float pos, Vector3 bpos)
    {
        if (idx < 0 || idx >= shortcuts.Count)
            return;

        shortcuts[idx] = shortcuts[idx] with { xPosition = pos, buildingPos = bpos };
    }

    /// <summary>Shows the arrow of each edge beyond which a building lies.</summary>
    public void UpdateShortcuts()
    {
        var (left, right) = (false, false);
        foreach (var entry in shortcuts)
        {
            left |= entry.xPosition < -ShortcutEdgeX;
            right |= entry.xPosition > ShortcutEdgeX;
        }

        sc_left.Active = left;
        sc_right.Active = right;
    }

    public void HideShortcuts()
    {
        foreach (var entry in shortcuts)
            entry.shortcut?.Active = false;

        sc_left.Active = false;
        sc_right.Active = false;
    }

    /// <summary>Glides the camera to the building of a shortcut that has an icon of its own.</summary>
    public void TapShortCut(int idx)
    {
        if (idx < 0 || idx >= shortcuts.Count || shortcuts[idx].shortcut is null)
            return;

        shortcutGlide?.Stop();
        shortcutGlide = ui.StartRoutine(OnTapShortCut(shortcuts[idx].buildingPos.X, ShortcutGlideSeconds));
    }

    public IEnumerator<Wait> OnTapShortCut(float targetX, float duration)
    {
        var camera = Camera.Main.Object;
        var target = new Vector3(targetX, ResourceBubble.height, camera.Position.Z);
        var start = camera.Position;
        var t = 0f;
        while (true)
        {
            t += GameTime.Delta;
            camera.Position = start + (target - start) * float.Clamp(t / duration, 0f, 1f);
            if (t / duration > 1f)
                yield break;

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Finds the arrows and makes the entries, once a run.</summary>
    public void SetFortressShortcuts()
    {
        sc_left = Shortcuts.Part(FortressParts.arrow_left);
        sc_right = Shortcuts.Part(FortressParts.arrow_right);
        for (var idx = 0; idx < ShortcutCount; idx++)
            MakeShortcutObject("");
    }

    /// <summary>Every frame of the base screen; the arrows follow the buildings twice a second.</summary>
    public void Step()
    {
        if (shortcutCheck.Check())
            UpdateShortcuts();
    }
}

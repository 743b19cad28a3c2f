namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    // Where a control is tried, as shares of its rectangle: a player would click any part that can be seen.
    private static readonly float[] AimShares = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>The first active object of a name. In "Dialog/Name", a step lies anywhere below the last.</summary>
    public SceneObject Find(string path) => FindAllShown(path)[0];

    public bool IsShown(string path) => Matches(path).Any(match => match.IsActiveInScene);

    /// <summary>Whether the mouse can reach an object of a name; see <see cref="Find"/>.</summary>
    public bool CanClick(string path) => Matches(path).Any(match => Aim(match) is not null);

    /// <summary>
    /// Fails when something that is neither part of a shown object nor one of its holders stands over any of its aim
    /// points, as a button laid over a title or over part of another button.
    /// </summary>
    public void AssertUncovered(string path)
    {
        var target = Find(path);
        PerRun<InterfaceLayer>.Value.Settle();
        var bounds = DrawnBoundsOf(target);
        foreach (var y in AimShares)
        {
            foreach (var x in AimShares)
            {
                if (Canvas.HitTest(bounds.Min + bounds.Size * new Vector2(x, y)) is { } hit
                    && !hit.IsWithin(target) && !target.IsWithin(hit))
                {
                    throw Failure($"{target} is covered by {hit}.");
                }
            }
        }
    }

    /// <summary>On the screen: a label's letters, or else the whole rectangle.</summary>
    private static Rect DrawnBoundsOf(SceneObject target)
    {
        var rect = target.Require<UiRect>();
        if (target.Get<Label>() is not { } label)
            return rect.WorldBounds;

        // The layout measures its letters from the rectangle's upper-left corner, downwards.
        var letters = label.Layout.Bounds;
        return rect.BoundsInWorld(letters with
        {
            X = rect.Rect.Left + letters.X,
            Y = rect.Rect.Top - letters.Y - letters.Height,
        });
    }

    /// <summary>What the label on or below an active object reads, without its tags.</summary>
    public string TextOf(string path) =>
        Find(path).GetInSubtree<Label>() is { Enabled: true } label
            ? label.PlainText
            : throw Failure($"{Find(path)} shows no label.");

    /// <summary>Clicks the first object of a name that the mouse can reach; see <see cref="Find"/>.</summary>
    public void Click(string path)
    {
        var candidates = FindAllShown(path);
        Click(candidates.Find(candidate => Aim(candidate) is not null) ?? candidates[0]);
    }

    /// <summary>
    /// Clicks an object once the mouse can reach it, such as when a blocker stands over it while a request is out; a
    /// blocker that comes back while the mouse moves there is waited out again.
    /// </summary>
    public void ClickWhenFree(SceneObject target, double withinSeconds = 10) =>
        ClickWhenFree(() => Aim(target), target.ToString(), withinSeconds);

    /// <inheritdoc cref="ClickWhenFree(SceneObject, double)"/>
    public void ClickWhenFree(string path, double withinSeconds = 10) => ClickWhenFree(
        () => Matches(path).Select(Aim).FirstOrDefault(point => point is not null), $"\"{path}\"", withinSeconds);

    private void ClickWhenFree(Func<Vector2?> aim, string description, double withinSeconds)
    {
        for (var waited = 0.0; waited <= withinSeconds; waited += FrameSeconds)
        {
            if (aim() is { } point)
            {
                MoveMouse(point);

                // Asked again, because the move took a frame.
                if (aim() is { } still)
                {
                    ClickAt(still);
                    return;
                }
            }

            RunFrames();
        }

        throw Failure($"{description} could not be reached within {withinSeconds} s.");
    }

    public void Click(SceneObject target)
    {
        MoveMouse(PointOn(target));

        // Asked again, because the move took a frame.
        ClickAt(PointOn(target));
    }

    /// <summary>A screen point at which the pointer hits an object; fails, saying why, when there is none.</summary>
    public Vector2 PointOn(SceneObject target) =>
        Aim(target) ?? throw Failure($"{target} cannot be reached: {WhyUnreachable(target)}.");

    private static IEnumerable<SceneObject> Matches(string path)
    {
        var steps = path.Split('/');
        var found = Named(steps[0], [.. PerRun<SceneGraph>.Value.Roots]);
        foreach (var step in steps[1..])
            found = found.SelectMany(above => Named(step, [.. above.Children]));

        return found;
    }

    /// <summary>In the order of the game's own lookup: a dialog's control comes before those of its rows.</summary>
    private static IEnumerable<SceneObject> Named(string name, SceneObject[] siblings) =>
        siblings.Where(sibling => sibling.Name == name || sibling.Name == name + "(Clone)")
            .Concat(siblings.SelectMany(sibling => Named(name, [.. sibling.Children])));

    private static Vector2? Aim(SceneObject target)
    {
        PerRun<InterfaceLayer>.Value.Settle();
        return AimSettled(target);
    }

    /// <summary>As <see cref="Aim"/>, where the layout has just been settled.</summary>
    private static Vector2? AimSettled(SceneObject target)
    {
        if (!target.IsActiveInScene || target.Get<UiRect>() is not { } rect)
            return null;

        var bounds = rect.WorldBounds;
        return AimShares
            .SelectMany(y => AimShares.Select(x => bounds.Min + bounds.Size * new Vector2(x, y)))
            .Select(point => (Point: (Vector2?)point, Hit: Canvas.HitTest(point)))
            .Where(aim => aim.Hit?.IsWithin(target) == true)
            .OrderBy(aim => IsOnInnerControl(aim.Hit!, target))
            .FirstOrDefault().Point;
    }

    private static bool IsOnInnerControl(SceneObject hit, SceneObject target) =>
        hit != target && (hit.Get<IPressTarget>() is not null || IsOnInnerControl(hit.Parent!, target));

    private static string WhyUnreachable(SceneObject target)
    {
        if (!target.IsActiveInScene)
            return WhyHidden(target);

        if (target.Get<UiRect>() is not { } rect || target.GetInAncestors<Canvas>() is null)
            return "it is no part of an interface";

        var center = rect.WorldBounds.Center;
        if (!rect.Contains(center))
            return "it has no size";

        if (Lineage(target).Skip(1).FirstOrDefault(above => above.Get<Clip>()?.Shows(center) == false) is { } clip)
            return $"it is clipped away by {clip}";

        if (!Screen.Bounds.Contains(center))
            return $"it is off the screen, at {center}";

        if (!target.GetAllInSubtree<Graphic>().Exists(graphic => graphic is { Enabled: true, TakesHits: true }))
            return "it has no graphic that takes hits";

        return Canvas.HitTest(center) is { } cover ? $"it is covered by {cover}" : "its graphics lie elsewhere";
    }

    private static string WhyHidden(SceneObject target) =>
        Lineage(target).FirstOrDefault(node => !node.Active) is { } inactive
            ? $"it is hidden, because {inactive} is inactive"
            : "it is not in the scene";

    private static IEnumerable<SceneObject> Lineage(SceneObject target) =>
        target.Parent is null ? [target] : Lineage(target.Parent).Prepend(target);

    private List<SceneObject> FindAllShown(string path)
    {
        List<SceneObject> shown = [.. Matches(path).Where(match => match.IsActiveInScene)];
        if (shown.Count > 0)
            return shown;

        throw Failure(Matches(path).FirstOrDefault() is { } hidden
            ? $"{hidden} was found, but {WhyHidden(hidden)}."
            : $"There is no \"{path}\" in the scene.");
    }
}

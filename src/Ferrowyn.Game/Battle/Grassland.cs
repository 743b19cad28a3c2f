namespace Ferrowyn.Game.Battle;

/// <summary>Plants a strip of tufts, each a little different, and hides those far from the camera.</summary>
public sealed class Grassland : Component
{
    private const float MostNarrowing = 0.2f;
    private const float MostHeightChange = 0.07f;

    /// <summary>How far the camera may move or zoom before the tufts are looked at again.</summary>
    private const float CullingSlack = 0.5f;

    /// <summary>In half heights of the view.</summary>
    private const float ShownDistance = 3f;

    private readonly List<SceneObject> items = [];
    private Vector2 previousCameraPosition;
    private float previousCameraOrthographicSize;

    public float minDistance { get; init; } = -100f;

    public float maxDistance { get; init; } = 100f;

    public float step { get; init; } = 1f;

    public string[] templateNames { get; init; } = ["Grass"];

    /// <summary>At 1, a tuft strays up to half a step either way.</summary>
    public float randomX { get; init; } = 1f;

    /// <summary>How far a tuft may sink below the line.</summary>
    public float randomY { get; init; } = 0.1f;

    /// <summary>In degrees either way.</summary>
    public float randomRotation { get; init; } = 5f;

    public float scale { get; init; } = 1f;

    public bool culling { get; init; } = true;

    protected override void OnStart()
    {
        for (var distance = minDistance; distance < maxDistance; distance += step)
            PlantTuft(distance);
    }

    protected override void OnFrame()
    {
        if (!culling)
            return;

        var (position, size) = (Camera.Main.Object.Position.XY, Camera.Main.HalfHeight);
        if (float.Abs(position.X - previousCameraPosition.X) < CullingSlack
            && float.Abs(size - previousCameraOrthographicSize) < CullingSlack)
        {
            return;
        }

        foreach (var tuft in items)
            tuft.Active = float.Abs(tuft.Position.X - position.X) < ShownDistance * size;

        (previousCameraPosition, previousCameraOrthographicSize) = (position, size);
    }

    private void PlantTuft(float distance)
    {
        var name = templateNames[GameRandom.Range(0, templateNames.Length)];
        if (Util.LoadPrefab(name)?.Instantiate(Object) is not { } tuft)
            return;

        tuft.Name = name;
        tuft.LocalPosition = new Vector3(
            distance + GameRandom.Range(-step, step) / 2f * randomX, GameRandom.Range(-1f, 0f) * randomY, 0f);
        tuft.LocalScale = scale * new Vector3(
            1f + MostNarrowing * GameRandom.Range(-1f, 0f), 1f + MostHeightChange * GameRandom.Range(-1f, 1f), 1f);
        tuft.LocalAngle = GameRandom.Range(-1f, 1f) * randomRotation;
        items.Add(tuft);
    }
}

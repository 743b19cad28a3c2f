namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>Short-lived objects from the pool. While too many of one template are out, it gives no more.</summary>
public static class Effects
{
    private const int MostOfATemplate = 50;
    private const float DebrisSeconds = 2f;

    /// <summary>Shows an effect for seconds of game time. A parent places it and carries it along.</summary>
    public static void Play(string? prefabName, Vector3 p, float scale, float lifeTime, SceneObject? parent = null) =>
        Take(prefabName, p, Quaternion.Identity, lifeTime, parent)?.LocalScale = new Vector3(scale, scale, 1f);

    /// <inheritdoc cref="Play(string, Vector3, float, float, SceneObject)"/>
    public static void Play(string? prefabName, Vector3 p, float lifeTime, SceneObject? parent = null) =>
        Play(prefabName, p, scale: 1f, lifeTime, parent);

    /// <summary>Throws a piece of debris, whose template needs a body on its root, with one step's push.</summary>
    public static void Particle(
        string? prefabName, float scale, Vector3 p, Quaternion q, Vector2 dir, float force = 200f, float torque = 0f)
    {
        if (Take(prefabName, p, q, DebrisSeconds, parent: null) is not { } piece)
            return;

        piece.LocalScale = new Vector3(scale);
        var body = piece.Require<Body>();
        body.AddForce(dir * force);
        body.AddTorque(torque);
    }

    /// <inheritdoc cref="Particle(string, float, Vector3, Quaternion, Vector2, float, float)"/>
    public static void Particle(
        string? prefabName, float scale, Vector3 p, Vector2 dir, float force = 200f, float torque = 0f) =>
        Particle(prefabName, scale, p, Quaternion.Identity, dir, force, torque);

    private static SceneObject? Take(string? prefabName, Vector3 p, Quaternion q, float seconds, SceneObject? parent)
    {
        var pool = PrefabPool.Instance;
        if (pool.GetActiveCount(prefabName ?? "") >= MostOfATemplate)
            return null;

        var obj = pool.New(prefabName, p, q, parent);
        pool.Free(obj, seconds, detach: false);
        return obj;
    }
}

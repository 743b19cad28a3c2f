namespace Ferrowyn.Game.Frame.Assets;

/// <summary>
/// Recycles objects made from named templates. It files an object under its name, so never rename one, and it resets
/// only pose, parent and the active flag: the rest is as its last user left it.
/// </summary>
public sealed class PrefabPool
{
    private readonly Dictionary<string, Queue<SceneObject>> pool = [];
    private readonly Dictionary<string, int> activeCounts = [];
    private readonly HashSet<SceneObject> parked = [];

    /// <summary>The objects whose timed return is pending, each with the ticket of the call that may make it.</summary>
    private readonly Dictionary<SceneObject, object> returning = [];

    public static PrefabPool Instance => Singleton<PrefabPool>.Instance;

    /// <summary>With pooling off, every object is made anew and destroyed when freed.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The number of parked objects, of all names.</summary>
    public int Count => parked.Count;

    private SceneObject root => field.Exists() ? field : field = SceneObject.Create("PrefabPool");

    /// <summary>An active object, whose pose is relative to its parent. Null when there is no such template.</summary>
    public SceneObject? New(string? prefabName, Vector3 p, Quaternion r, SceneObject? parent = null)
    {
        if (string.IsNullOrEmpty(prefabName))
        {
            Logger.Error("Empty prefab name");
            return null;
        }

        if ((TakeParked(prefabName) ?? Util.InstantiatePrefab(prefabName, prefabName)) is not { } obj)
            return null;

        obj.Active = false;
        obj.SetParent(parent ?? root, Keep.LocalPose);
        obj.SetLocalPose(p, r);
        obj.LocalScale = Vector3.One;
        obj.Active = true;
        activeCounts[prefabName] = GetActiveCount(prefabName) + 1;
        return obj;
    }

    /// <summary>
    /// An object that is placed by its parent, leaves it at once, and returns after seconds of game time.
    /// </summary>
    public SceneObject? New(string? prefabName, float lifetime, Vector3 p, Quaternion r, SceneObject? parent = null)
    {
        var obj = New(prefabName, p, r, parent);
        Free(obj, lifetime);
        return obj;
    }

    /// <summary>Parks an object. Freeing one that is parked already changes nothing.</summary>
    public void Free(SceneObject? obj)
    {
        if (!obj.Exists())
        {
            Logger.Error("PrefabPool.Free(null)");
            return;
        }

        returning.Remove(obj);
        if (!enabled)
            obj.Destroy();
        else if (parked.Add(obj))
            Park(obj);
    }

    /// <summary>Parks an object after seconds of game time, or at a restart if that comes first.</summary>
    /// <param name="detach">Whether it leaves its parent at once, staying where it is in the world.</param>
    public void Free(SceneObject? obj, float delay, bool detach = true)
    {
        if (!obj.Exists() || parked.Contains(obj))
            return;

        if (detach)
            DetachParent(obj);

        // The ticket keeps a late call from taking the object away from its next user.
        if (!returning.TryGetValue(obj, out var ticket))
            returning[obj] = ticket = new object();

        App.Instance.CallDelayed(delay, () =>
        {
            if (returning.GetValueOrDefault(obj) == ticket)
                Return(obj);
        });
    }

    /// <summary>Makes every pending timed return now. A restart cancels the calls that would have made them.</summary>
    public void FinishTimedReturns()
    {
        foreach (var obj in returning.Keys.ToArray())
            Return(obj);
    }

    /// <summary>Moves an object under the pool's root, keeping its place in the world.</summary>
    public void DetachParent(SceneObject obj) => obj.SetParent(root, Keep.WorldPose);

    /// <summary>How many objects of a name are parked.</summary>
    public int GetCount(string prefabName) => enabled && pool.TryGetValue(prefabName, out var queue) ? queue.Count : 0;

    /// <summary>How many objects of a name are out.</summary>
    public int GetActiveCount(string prefabName) => activeCounts.GetValueOrDefault(prefabName);

    /// <summary>Destroys the parked objects and forgets all counts.</summary>
    public void Cleanup()
    {
        foreach (var obj in parked)
            obj.Destroy();

        parked.Clear();
        pool.Clear();
        activeCounts.Clear();
    }

    private SceneObject? TakeParked(string prefabName)
    {
        while (enabled && pool.TryGetValue(prefabName, out var queue) && queue.TryDequeue(out var oldest))
        {
            parked.Remove(oldest);
            if (oldest.Exists())
                return oldest;
        }

        return null;
    }

    private void Return(SceneObject obj)
    {
        if (!returning.Remove(obj))
            return;

        // It may have been destroyed along with its parent meanwhile.
        if (obj.Exists())
            Free(obj);
        else
            CountBack(obj);
    }

    private void Park(SceneObject obj)
    {
        DetachParent(obj);
        obj.Active = false;
        if (!pool.TryGetValue(obj.Name, out var queue))
            pool[obj.Name] = queue = new Queue<SceneObject>();

        queue.Enqueue(obj);
        CountBack(obj);
    }

    private void CountBack(SceneObject obj)
    {
        if (activeCounts.TryGetValue(obj.Name, out var count))
            activeCounts[obj.Name] = count - 1;
    }
}

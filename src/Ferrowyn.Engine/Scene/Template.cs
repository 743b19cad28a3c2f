namespace Ferrowyn.Engine.Scene;

/// <summary>A named recipe for a tree of scene objects. Its builder assembles a fresh tree outside the scene.</summary>
public sealed class Template(string name, Func<SceneObject> builder) : IAsset
{
    public string Name { get; } = name;

    /// <summary>One tree that never wakes, for reading what the template holds.</summary>
    public SceneObject Prototype => field ??= Build();

    /// <summary>A fresh tree outside the scene, to be made a part of a larger template.</summary>
    public SceneObject Build()
    {
        var root = builder();
        root.Name = Name;
        root.Template = this;
        return root;
    }

    /// <summary>Puts a fresh copy into the scene. Its creation and enable callbacks run before this returns.</summary>
    public SceneObject Instantiate(SceneObject? parent = null, Keep keep = Keep.LocalPose)
    {
        var copy = BuildCopy();
        if (parent is null)
            return copy.EnterScene();

        copy.SetParent(parent, keep);
        return copy;
    }

    /// <summary>Puts a fresh copy into the scene at a place in the world, where its callbacks then find it.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation)
    {
        var copy = BuildCopy();
        copy.SetPose(position, rotation);
        return copy.EnterScene();
    }

    public override string ToString() => Name;

    private SceneObject BuildCopy()
    {
        var copy = Build();
        copy.Name = Name + "(Clone)";
        return copy;
    }
}

namespace Ferrowyn.Engine.Scene;

/// <summary>An engine component that keeps state of its own in step with its object, active or not.</summary>
internal interface IObjectWatcher
{
    /// <summary>Runs inside the write. It must not run game code or change the tree.</summary>
    /// <param name="changed">The watcher's own object or, for changes of pose and parent, one of its ancestors.</param>
    void OnObjectChanged(SceneObject changed, ObjectChange change);
}

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>The object of the body that was touched; for scenery, the touched object itself.</summary>
    public static SceneObject GetGameObject(Contact collision) =>
        collision.Other.Get<Collider>() is { } collider ? GetGameObject(collider) : collision.Other;

    /// <summary>The object of the collider's body; for scenery, the collider's own.</summary>
    public static SceneObject GetGameObject(Collider collider) => collider.Body?.Object ?? collider.Object;

    public static SceneObject GetGameObject(Body rb) => rb.Object;

    public static T? GetComponent<T>(Contact collision)
        where T : class => GetGameObject(collision).Get<T>();

    public static T? GetComponent<T>(Collider collider)
        where T : class => GetGameObject(collider).Get<T>();

    public static T? GetComponent<T>(Body rb)
        where T : class => rb.Object.Get<T>();

    public static void ForEachComponent<T>(Contact collision, Action<T> a)
        where T : class => ForEachComponent(GetGameObject(collision), a);

    public static void ForEachComponent<T>(Collider collider, Action<T> a)
        where T : class => ForEachComponent(GetGameObject(collider), a);

    public static void ForEachComponent<T>(Body rb, Action<T> a)
        where T : class => ForEachComponent(rb.Object, a);
}

using System.Collections.Immutable;

namespace Ferrowyn.Game.Blocks;

/// <summary>Remembers how each block template looked when first built, which is what mirroring starts from.</summary>
public sealed class BlockInitialStats
{
    private readonly Dictionary<string, InitialStat> initialDatas = [];

    public static BlockInitialStats Instance => Singleton<BlockInitialStats>.Instance;

    /// <summary>Records an object that nothing has moved or mirrored yet, unless its template is known.</summary>
    public void MakeInitialData(SceneObject go, string prefabName)
    {
        if (!initialDatas.ContainsKey(prefabName))
            initialDatas[prefabName] = new InitialStat(go);
    }

    public InitialStat? GetInitialData(string prefab) => initialDatas.GetValueOrDefault(prefab);

    /// <param name="localInitialEularAngles">In degrees. A block's nodes turn about z alone.</param>
    public readonly record struct InitialPosition(
        Vector3 localInitialPos, Vector3 localInitialScale, Vector3 localInitialEularAngles);

    public readonly record struct InitialHingeAnchor(Vector2 anchorPos, Vector2 connectedAnchorPos);

    public readonly record struct InitialSlider(bool useLimit, float minLimit, float maxLimit);

    /// <summary>
    /// One template's record. The lists are in hierarchy order and take in inactive nodes, so that an index means the
    /// same element whatever is switched off later.
    /// </summary>
    public sealed class InitialStat
    {
        internal InitialStat(SceneObject go)
        {
            var sprites = go.GetAllInSubtree<SpriteView>(includeInactive: true);
            polygonColliderPoints = [.. go.GetAll<PolygonCollider>().Select(polygon => polygon.Points)];
            collidersOffsets = Each(go, (Collider collider) => collider.Offset);
            initialSliders = Each(go, (SliderJoint slider) =>
                new InitialSlider(slider.LimitsOn, slider.LowerLimit, slider.UpperLimit));
            hingeAnchors = Each(go, (Joint joint) => new InitialHingeAnchor(joint.Anchor, joint.ConnectedAnchor));
            renderersFlip = [.. sprites.Select(view => view.FlipX)];
            initialPositions = [.. go.Subtree().Select(node =>
                new InitialPosition(node.LocalPosition, node.LocalScale, new Vector3(0f, 0f, node.LocalAngle)))];
            atlasName = sprites.Find(ShowsThePart)?.Sprite?.Texture.Name ?? "";
        }

        /// <summary>Of the object itself, not of its descendants.</summary>
        public IReadOnlyList<ImmutableArray<Vector2>> polygonColliderPoints { get; }

        public IReadOnlyList<Vector2> collidersOffsets { get; }

        public IReadOnlyList<InitialSlider> initialSliders { get; }

        /// <summary>One for every <see cref="Joint"/>, of whatever kind.</summary>
        public IReadOnlyList<InitialHingeAnchor> hingeAnchors { get; }

        public IReadOnlyList<bool> renderersFlip { get; }

        /// <summary>One for every node, the object itself first.</summary>
        public IReadOnlyList<InitialPosition> initialPositions { get; }

        public string atlasName { get; }

        private static bool ShowsThePart(SpriteView view) =>
            view.Sprite is not null && !view.Object.Name.StartsWith("link", StringComparison.Ordinal);

        private static TValue[] Each<T, TValue>(SceneObject go, Func<T, TValue> read)
            where T : Component => [.. go.GetAllInSubtree<T>(includeInactive: true).Select(read)];
    }
}

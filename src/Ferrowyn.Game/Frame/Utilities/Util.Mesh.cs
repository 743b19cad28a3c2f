using Ferrowyn.Game.Frame.Spatial;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Exchanges meshes, and binds their bones by name.</summary>
    public static class Mesh
    {
        public static void ReplaceMeshFilter(MeshHolder source, MeshShape? replacement) => source.Shape = replacement;

        /// <summary>Gives a holder another's mesh, on the given objects that are named like its bones.</summary>
        public static void ReplaceSkinnedMeshRenderer(
            IReadOnlyList<SceneObject> transform, BonedMeshHolder source, BonedMeshHolder replacement)
        {
            source.Shape = replacement.Shape;
            source.Bones = Namesakes(replacement.Bones, transform);
        }

        /// <summary>Moves a holder onto those of the given objects that are named like its bones.</summary>
        public static void ReconstructSkinnedMeshRenderer(
            IReadOnlyList<SceneObject> transform, BonedMeshHolder replacement) =>
            replacement.Bones = Namesakes(replacement.Bones, transform);

        private static SceneObject?[] Namesakes(IEnumerable<SceneObject?> bones, IReadOnlyList<SceneObject> objects) =>
            [.. bones.Select(bone => objects.FirstOrDefault(obj => obj.Name == bone?.Name))];
    }
}

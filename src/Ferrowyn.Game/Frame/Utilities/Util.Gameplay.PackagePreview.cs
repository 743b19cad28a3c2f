namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Gameplay
    {
        /// <summary>
        /// Fills an interface object with a picture of a package: each block's own picture, where the package holds
        /// it, at the player's levels and in his skin's colours. The root is moved and scaled as for one block.
        /// </summary>
        public static void UpdatePackagePreview(SceneObject imagesRoot, BlockManager.Document vehicle)
        {
            UpdatePreview(imagesRoot, null);
            Rect? covered = null;
            var count = 0;
            foreach (var block in vehicle.blocks.OrderByDescending(block => block.z))
            {
                if (Mine.GetBlockInfo(block.info) is not { } info || LoadPrefab("Block" + info.Prefab) is not { } prefab)
                    continue;

                var views = prefab.Prototype.GetAllInSubtree<SpriteView>(includeInactive: true)
                    .Where(view => view is { Sprite: not null, Enabled: true })
                    .Where(view => !view.Object.Name.Contains("link", StringComparison.Ordinal))
                    .OrderByDescending(view => view.Object.LocalPosition.Z);
                foreach (var view in views)
                {
                    var image = PictureOf(view, $"ImageIcon{count++}", PaintOf(view, info, null)).EnterScene(imagesRoot);
                    PlaceOnBlock(image, block, IsMirrored(block, info));
                    var rect = image.Require<UiRect>().Rect;
                    var area = new Rect(image.LocalPosition.XY + rect.Min, rect.Size);
                    covered = covered?.Union(area) ?? area;
                }
            }

            FitAndCenter(imagesRoot, covered ?? default);
            imagesRoot.Get<Picture>()?.Enabled = covered is null;
        }

        /// <summary>Whether a flipped block shows mirrored; some never do, since they look alike both ways.</summary>
        private static bool IsMirrored(BlockManager.Document.DBlock block, Block.Info info) =>
            block.flip && info.Flip is 0 or 1 or 2 or 4;

        /// <summary>Moves a picture from its place in the block's template to its place in the package.</summary>
        private static void PlaceOnBlock(SceneObject image, BlockManager.Document.DBlock block, bool mirrored)
        {
            var place = image.LocalPosition.XY;
            var angle = image.LocalRotation.EulerZ;
            if (mirrored)
            {
                (place.X, angle) = (-place.X, -angle);
                image.LocalScale *= new Vector3(-1f, 1f, 1f);
            }

            var moved = place.Rotated(block.r) + new Vector2(block.x, block.y) * Sprite.PixelsPerUnit;
            image.SetLocalPose(moved.WithZ(0f), Quaternion.AboutZ(angle + block.r));
        }
    }
}

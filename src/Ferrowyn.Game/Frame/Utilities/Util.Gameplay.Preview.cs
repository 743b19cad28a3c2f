namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Gameplay
    {
        private const int MostPreviewImages = 24;

        /// <summary>In canvas units. A smaller block is not blown up to fill the root, so sizes compare.</summary>
        private const float SmallestPreviewSpan = 300f;

        /// <summary>The width of a root that has no rectangle.</summary>
        private const float PlainRootWidth = 100f;

        private static readonly Vector2 ReadyPreviewSize = new(140f, 80f);

        /// <summary>
        /// Fills an interface object with a picture of a block type. The root is moved and scaled, so give it a parent
        /// of its own in whose middle it belongs. Its own picture, if any, shows while there is nothing else.
        /// </summary>
        /// <param name="skinName">Null for the player's current skin.</param>
        public static void UpdatePreview(SceneObject imagesRoot, Block.Info? info, string? skinName = null)
        {
            ClearChildren(imagesRoot);
            imagesRoot.LocalScale = Vector3.One;
            imagesRoot.LocalPosition = Vector3.Zero;

            var isPictured = info is not null
                && (AddReadyPreview(imagesRoot, info) || AddBlockSprites(imagesRoot, info, skinName));
            imagesRoot.Get<Picture>()?.Enabled = !isPictured;
        }

        private static bool AddReadyPreview(SceneObject root, Block.Info info)
        {
            if (string.IsNullOrEmpty(info.Preview) || References.GetSprite(info.Preview) is not { } sprite)
                return false;

            var picture = new Picture { Sprite = sprite, KeepsAspect = true, TakesHits = false };
            new SceneObject("IconPreview").With(new UiRect { Size = ReadyPreviewSize }, picture).EnterScene(root);
            return true;
        }

        private static bool AddBlockSprites(SceneObject root, Block.Info info, string? skinName)
        {
            var name = "Block" + info.Prefab;
            var block = string.IsNullOrEmpty(info.Skin) ? LoadPrefab(name) : SkinPrefab(info.Skin, name);
            if (block is null)
                return false;

            var views = block.Prototype.GetAllInSubtree<SpriteView>(includeInactive: true)
                .Where(view => view is { Sprite: not null, Enabled: true })
                .Where(view => !view.Object.Name.Contains("link", StringComparison.Ordinal))
                .OrderByDescending(view => view.Object.LocalPosition.Z)
                .Take(MostPreviewImages);

            Rect? covered = null;
            foreach (var (index, view) in views.Index())
            {
                var image = PictureOf(view, $"ImageIcon{index}", PaintOf(view, info, skinName)).EnterScene(root);
                var rect = image.Require<UiRect>().Rect;
                var area = new Rect(image.LocalPosition.XY + rect.Min, rect.Size);
                covered = covered?.Union(area) ?? area;
            }

            FitAndCenter(root, covered ?? default);
            return covered is not null;
        }

        /// <summary>
        /// A skin's own template. Lists and boxes picture the block while nobody wears the skin, so the first such
        /// picture loads the bundle and keeps it for the run: a bundle holds few pictures, and lists redraw often.
        /// </summary>
        private static Template? SkinPrefab(string skin, string name)
        {
            if (AssetBundleManager.GetPrefab(name) is { } loaded)
                return loaded;

            AssetBundleManager.LoadBundle(BlockManager.SkinBundleOf(skin));
            return AssetBundleManager.GetPrefab(name);
        }

        private static SceneObject PictureOf(SpriteView view, string name, Color paint)
        {
            var image = new SceneObject(name).With(
                new UiRect { Size = view.Sprite!.Size, Pivot = view.Sprite.Pivot },
                new Picture
                {
                    Sprite = view.Sprite,
                    Material = App.Instance.materialUIAddColor,
                    Color = paint,
                    TakesHits = false,
                });

            image.SetLocalPose(view.Object.Position * Sprite.PixelsPerUnit, view.Object.Rotation);
            image.LocalScale = view.Object.LocalScale * new Vector3(view.FlipX ? -1f : 1f, view.FlipY ? -1f : 1f, 1f);
            return image;
        }

        /// <summary>The colour is added to the sprite's own, so black leaves it as drawn.</summary>
        private static Color PaintOf(SpriteView view, Block.Info info, string? skinName)
        {
            if (info.Coloring == 0)
                return Color.Black;

            var skin = skinName ?? BlockManager.Instance.currentMySkin;
            Block.GetBlockColor(info.Coloring, skin, out var baseColor, out var secondaryColor);
            return view.Object.Name switch
            {
                "solid" => baseColor,
                "camouflage" => secondaryColor,
                _ => Color.Black,
            };
        }

        private static void FitAndCenter(SceneObject root, Rect content)
        {
            var span = float.Max(float.Max(content.Width, content.Height), SmallestPreviewSpan);
            var scale = (root.Get<UiRect>()?.Width ?? PlainRootWidth) / span;
            root.LocalScale = new Vector3(scale);
            root.LocalPosition -= (content.Center * scale).WithZ(0f);
        }
    }
}

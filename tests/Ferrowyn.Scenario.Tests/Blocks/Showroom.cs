using Ferrowyn.Content.Templates;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>The game's assets before a plain sky, where the pictures of blocks are laid out to be looked at.</summary>
internal sealed class Showroom : IDisposable
{
    public GameDriver Game { get; } = new(() =>
    {
        SceneObject.Create("References").With(new References
        {
            prefabReferences =
                [new(References.PrefabGroup, TemplateLibrary.All()), new(References.SpriteGroup, Content.Art.All())],
        });
        SceneObject.Create("Camera").With(new Camera { Background = Color.FromRgb(0x9fd0f2) });
    }, new WindowlessHost { DisplaySize = (1920, 1080) });

    public void Dispose() => Game.Dispose();

    /// <summary>Copies the sprites of a block's template, in the colours of the default skin.</summary>
    public static SceneObject Show(string classId, Vector3 position, float angle = 0f, bool flip = false)
    {
        var record = GameData.BuiltIn.FindBlock(classId)!;
        var skin = GameData.BuiltIn.Skins["Default"];
        var copy = new SceneObject(classId)
        {
            LocalPosition = position,
            LocalAngle = angle,
            LocalScale = new(flip ? -1f : 1f, 1f, 1f),
        };
        var template = TemplateLibrary.Get($"Block{record.Prefab}").Prototype;
        foreach (var view in template.GetAllInSubtree<SpriteView>(true))
        {
            // A beam or a glow that waits, hidden, for the block to fire is no part of its look.
            if (view.Color.A == 0f || !IsShownIn(template, view.Object))
                continue;

            var added = view.Object.Name switch
            {
                "solid" => Util.Math.HexToColor(record.Coloring == 2 ? skin.BaseColor2 : skin.BaseColor1),
                "camouflage" => Util.Math.HexToColor(skin.SecondaryColor),
                _ => Color.Black,
            };
            copy.With(new SceneObject(view.Object.Name) { LocalPosition = view.Object.Position }
                .With(new SpriteView { Sprite = view.Sprite, Material = Material.AddColor, Color = added }));
        }

        return copy.EnterScene();
    }

    public void Screenshot(string name, float x, float y, float halfHeight)
    {
        Camera.Main.Object.Position = new(x, y, 0f);
        Camera.Main.HalfHeight = halfHeight;
        Game.Screenshot(name);
    }

    private static bool IsShownIn(SceneObject root, SceneObject node) =>
        node.Active && (node == root || node.Parent is not { } parent || IsShownIn(root, parent));
}

using System.Reflection;
using Ferrowyn.Content;
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Game.Tests.Ui;

/// <summary>
/// The game finds the parts of its templates by the names in <c>Ui/Templates</c>, and the templates name them by the
/// same constants. A part that a template lost, or names otherwise, is only missed when a screen asks for it; here it
/// is missed at once.
/// </summary>
public sealed class TemplatePartTests : IDisposable
{
    private readonly GameDriver game = new(() => SceneObject.Create("App").With(
        new References
        {
            prefabReferences =
            [
                new(References.PrefabGroup, TemplateLibrary.All()),
                new(References.SpriteGroup, Art.All()),
            ],
        },
        new Camera(),
        new App { Enabled = false }));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_part_that_the_game_asks_a_template_for_is_there()
    {
        var partsOf = TemplateLibrary.All()
            .ToDictionary(template => template.Name, template => NamesIn(template.Build()));
        var kinds = typeof(ThemeParts).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(ThemeParts).Namespace
                && type.Name.EndsWith("Parts", StringComparison.Ordinal))
            .ToList();

        Assert.NotEmpty(kinds);
        Assert.All(kinds, kind =>
        {
            // The theme's parts are in any template; the others are in the templates of the class of the same stem.
            IEnumerable<string> templates = kind == typeof(ThemeParts) ? partsOf.Keys : TemplatesOf(kind);
            var present = templates.SelectMany(template => partsOf[template]).ToHashSet();
            var missing = NamesOf(kind).Where(name => !present.Contains(name.Value));
            Assert.Empty(missing.Select(name => $"{kind.Name}.{name.Key} (\"{name.Value}\")"));
        });
    }

    private static HashSet<string> NamesIn(SceneObject root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        void Add(SceneObject part)
        {
            names.Add(part.Name);
            foreach (var child in part.Children)
                Add(child);
        }

        Add(root);
        return names;
    }

    private static IEnumerable<KeyValuePair<string, string>> NamesOf(Type kind) =>
        kind.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => KeyValuePair.Create(field.Name, (string)field.GetRawConstantValue()!));

    /// <summary>The names of the templates that the class <c>ShopTemplates</c> builds, for <c>ShopParts</c>.</summary>
    private static List<string> TemplatesOf(Type kind)
    {
        var builderName = kind.Name[..^"Parts".Length] + "Templates";
        var builder = typeof(TemplateLibrary).Assembly.GetTypes()
            .SingleOrDefault(type => type.Name == builderName && type.IsDefined(typeof(TemplatesAttribute), false));
        Assert.True(builder is not null, $"{kind.Name} names the parts of {builderName}, which builds no templates.");

        return
        [
            .. builder.GetMethods(BindingFlags.Public | BindingFlags.Static)
                .Where(method => method.GetParameters().Length == 0)
                .SelectMany(method => method.ReturnType == typeof(SceneObject)
                    ? [method.Name]
                    : ((IEnumerable<Template>)method.Invoke(null, null)!).Select(template => template.Name)),
        ];
    }
}

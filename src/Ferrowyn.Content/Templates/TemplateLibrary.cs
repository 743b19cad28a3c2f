using System.Reflection;

namespace Ferrowyn.Content.Templates;

/// <summary>Gathers the templates of the classes marked with <see cref="TemplatesAttribute"/>.</summary>
public static class TemplateLibrary
{
    private static readonly MethodInfo[] Builders =
    [
        .. typeof(TemplateLibrary).Assembly.GetTypes()
            .Where(type => type.IsDefined(typeof(TemplatesAttribute)))
            .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            .Where(method => method.GetParameters().Length == 0),
    ];

    /// <summary>Fresh templates, since each keeps a prototype that belongs to one run.</summary>
    public static IEnumerable<Template> All() => Builders.SelectMany(TemplatesOf);

    /// <summary>A registered template, for another that contains or copies it.</summary>
    public static Template Get(string name) =>
        References.GetPrefab(name) ?? throw new KeyNotFoundException($"There is no template {name}.");

    private static IEnumerable<Template> TemplatesOf(MethodInfo builder) =>
        builder.ReturnType == typeof(SceneObject)
            ? [new Template(builder.Name, builder.CreateDelegate<Func<SceneObject>>())]
            : builder.CreateDelegate<Func<IEnumerable<Template>>>()();
}

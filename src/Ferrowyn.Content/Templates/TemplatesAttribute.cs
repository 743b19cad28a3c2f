namespace Ferrowyn.Content.Templates;

/// <summary>
/// Marks a class of templates. Each of its public static methods that takes nothing and gives a scene object is a
/// template of the method's name; one that gives a sequence of templates adds them all.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TemplatesAttribute : Attribute;

using System.Diagnostics.CodeAnalysis;

namespace Ferrowyn.Game.Frame.Localization;

/// <summary>The short way to the texts of the player's language.</summary>
public static class L
{
    /// <inheritdoc cref="Language.Get"/>
    [return: NotNullIfNotNull(nameof(id))]
    public static string? Get(string? id) => Language.Get(id);

    /// <summary>A text with its {0}, {1}... filled in. Numbers and dates follow the player's language.</summary>
    public static string Format(string id, params ReadOnlySpan<object?> values) =>
        string.Format(Language.Culture, Get(id), values);

    /// <summary>
    /// Prepares a text for right-to-left display. Labels join and order Arabic themselves, and it must be done only
    /// once, so the text passes as it is.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? Fix(string? text) => text;

    /// <summary>In Arabic, aligns a label to the upper right.</summary>
    public static void FixAlign(Label? label)
    {
        if (Language.IsArabic())
            label?.Alignment = Alignment.UpperRight;
    }

    /// <inheritdoc cref="FixAlign(Label)"/>
    public static void FixAlign(SceneObject go, string id)
    {
        if (Language.IsArabic())
            FixAlign(Util.Find<Label>(go, id));
    }

    /// <inheritdoc cref="Language.RandomTipID"/>
    public static string RandomTipID() => Language.RandomTipID();
}

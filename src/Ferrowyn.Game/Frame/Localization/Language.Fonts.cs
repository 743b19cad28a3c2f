namespace Ferrowyn.Game.Frame.Localization;

public static partial class Language
{
    /// <summary>
    /// The font that the asset "Fonts/" + name describes, one family to a line. A miss is logged once.
    /// </summary>
    public static Font? GetFont(string name)
    {
        if (Current.fonts.TryGetValue(name, out var font))
            return font;

        const StringSplitOptions tidy = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;
        if (AssetFiles.ReadText("Fonts/" + name) is { } families)
            font = new Font(name, families.Split('\n', tidy));
        else
            Logger.Error("Font not found. " + name);

        return Current.fonts[name] = font;
    }

    /// <summary>The current language's font.</summary>
    public static Font? GetFont()
    {
        if (GetInfo().font is { Length: > 0 } name)
            return GetFont(name);

        Logger.Error("Font info not found.");
        return null;
    }

    /// <summary>Gives the current language's font to every label in the scene, hidden ones too.</summary>
    public static void UpdateAllTextFont() => ApplyFont(SceneObject.AllInScene<Label>(includeInactive: true));

    /// <summary>Gives the current language's font to every label on and below an object, hidden ones too.</summary>
    public static void UpdateAllTextFont(SceneObject parent) =>
        ApplyFont(parent.GetAllInSubtree<Label>(includeInactive: true));

    private static void ApplyFont(List<Label> labels)
    {
        if (GetFont() is not { } font)
        {
            Logger.Error("Font not found.");
            return;
        }

        foreach (var label in labels)
            label.Font = font;
    }
}

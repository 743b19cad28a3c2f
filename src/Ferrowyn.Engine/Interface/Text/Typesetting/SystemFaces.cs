using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>Finds the installed face that draws a character.</summary>
internal static class SystemFaces
{
    private static readonly Rune CommonLetter = new('a');
    private static readonly string[] NotoFamilies = ["Noto Sans", "Noto Sans Thai", "Noto Sans Arabic"];

    // These keep Latin text in one face on Windows and macOS, where the font manager might choose one per letter.
    private static readonly string[] StandInFamilies = ["Segoe UI", "Helvetica Neue"];

    private static readonly ConcurrentDictionary<(string Family, bool Bold), Face?> ByFamily = new();
    private static readonly ConcurrentDictionary<(string Family, int Weight), Face> ByTypeface = new();

    /// <summary>When nothing installed has the character, the face found draws an empty box for it.</summary>
    public static Face Find(string[] families, Rune character, bool bold, string language)
    {
        foreach (var family in (string[])[.. families, .. NotoFamilies, .. StandInFamilies, HanFamily(language)])
        {
            if (ByFamily.GetOrAdd((family, bold), Open) is { } face && face.Has(character))
                return face;
        }

        if (SKFontManager.Default.MatchCharacter(null, Style(bold), [language], character.Value) is { } typeface)
            return Share(typeface);

        return character == CommonLetter ? Share(SKTypeface.Empty) : Find(families, CommonLetter, bold, language);
    }

    /// <summary>Each of these has kana, Hangul and Han; they differ in the regional forms of the last.</summary>
    private static string HanFamily(string language) => language.Split('-')[0] switch
    {
        "ja" => "Noto Sans CJK JP",
        "ko" => "Noto Sans CJK KR",
        _ => "Noto Sans CJK TC",
    };

    private static Face? Open((string Family, bool Bold) wanted) =>
        SKFontManager.Default.MatchFamily(wanted.Family, Style(wanted.Bold)) is { IsEmpty: false } typeface
            ? Share(typeface)
            : null;

    /// <summary>Letters join and kern only within one face, so a typeface found twice must give the same one.</summary>
    private static Face Share(SKTypeface typeface) =>
        ByTypeface.GetOrAdd((typeface.FamilyName, typeface.FontWeight), _ => new Face(typeface));

    private static SKFontStyle Style(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;
}

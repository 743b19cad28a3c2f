/*
 * Builds a sprite from an SVG document in two passes over the same source. ReadSprite takes the
 * size, pivot and border from the root element and gives the texture a callback that parses the
 * whole document when first rasterised. The source is thus opened again later, so the function
 * passed in must give a fresh reader on each call. Malformed attributes throw at once, while a
 * drawing that fails to parse leaves the sprite blank.
 */
using System.Globalization;
using System.Xml;
using Svg.Skia;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Reads sprites from SVG: the root element at once, the drawing itself when it is first shown.</summary>
internal static class SvgArt
{
    /// <summary>
    /// A DOCTYPE is skipped; by default the reader throws on one.
    /// </summary>
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Ignore };

    public static Sprite ReadSprite(string name, string atlasName, Func<TextReader> open)
    {
        try
        {
            using var text = open();
            using var root = XmlReader.Create(text, Settings);
            root.MoveToContent();

            // Lazy runs Parse once even if images are rasterised on several threads, and keeps its
            // null after a failure.
            var art = new Lazy<SKSvg?>(() => Parse(name, open));
            var texture = new Texture(atlasName, Side(root, "width"), Side(root, "height"), canvas =>
            {
                if (art.Value?.Picture is { } picture)
                    canvas.DrawPicture(picture);
            });

            var pivot = Numbers(root, "data-pivot", count: 2) ?? [0.5f, 0.5f];
            var slice = Numbers(root, "data-slice", count: 4) ?? [0f, 0f, 0f, 0f];
            return new Sprite(name, texture)
            {
                Pivot = new Vector2(pivot),
                Border = new Insets(slice[0], slice[1], slice[2], slice[3]),
            };
        }
        catch (Exception failure) when (failure is XmlException or FormatException)
        {
            throw new InvalidDataException($"The sprite {name} is malformed: {failure.Message}", failure);
        }
    }

    private static SKSvg? Parse(string name, Func<TextReader> open)
    {
        try
        {
            using var text = open();
            return SKSvg.CreateFromSvg(text.ReadToEnd());
        }
        catch (Exception failure)
        {
            // Said once; the sprite then stays blank instead of failing in every frame.
            Log.Error($"The sprite {name} cannot be drawn: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// Rounds up, so 12.5px gives 13; a missing, zero or negative side throws.
    /// </summary>
    private static int Side(XmlReader root, string attribute) =>
        Numbers(root, attribute, count: 1) is [> 0f and var pixels]
            ? (int)MathF.Ceiling(pixels)
            : throw new FormatException($"It needs a {attribute} in pixels.");

    /// <summary>
    /// Null only when the attribute is absent, so that the caller can choose a default; an empty
    /// one has 0 numbers and throws.
    /// </summary>
    private static float[]? Numbers(XmlReader root, string attribute, int count)
    {
        var words = root.GetAttribute(attribute)?.Replace("px", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words is null)
            return null;

        return words.Length == count
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : throw new FormatException($"Its {attribute} has {words.Length} numbers instead of {count}.");
    }
}

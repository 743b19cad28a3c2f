/*
 * Separates a tagged string into plain characters and a list of places where the style changes.
 * Read first lets FindTags collect all tags and pair them, since an opening tag counts only if a
 * closing one follows later. It then walks the tags in order, copies the text between the paired
 * ones, and records the style in force after each. ShapedText reads both lists together, with the
 * starts of the stretches counted in the plain characters. The spans hold until the next Read.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>
/// A text with its colour, size and bold tags taken out and turned into styles. A tag that is unknown, malformed
/// or without its partner stays in the text.
/// </summary>
internal sealed class StyledText
{
    /// <summary>
    /// Inclusive. A larger size is not clamped but makes its tag malformed, so the tag stays
    /// visible.
    /// </summary>
    private const int LargestSize = 500;

    private readonly List<char> characters = [];
    private readonly List<(int Start, TextStyle Style)> stretches = [];

    private enum Kind
    {
        Bold,
        Color,
        Size,
    }

    public ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(characters);

    /// <summary>Where each style begins, in order, the first at 0. Some may cover no character.</summary>
    public ReadOnlySpan<(int Start, TextStyle Style)> Stretches => CollectionsMarshal.AsSpan(stretches);

    public void Read(string text, TextStyle style, bool hasTags)
    {
        characters.Clear();
        stretches.Clear();
        // There is thus a stretch at 0 even for an empty text or one without tags, and readers may
        // take the first without asking.
        stretches.Add((0, style));

        // How far the source has been dealt with, counted in the tagged text. "a<b>b</b>c" gives
        // the characters "abc" and stretches at 0, 1 and 2, the middle one bold.
        var copied = 0;
        if (hasTags)
        {
            using var tags = ScratchList<Tag>.Rent();
            using var open = ScratchList<Tag>.Rent();
            FindTags(text, tags.Items);
            foreach (var tag in tags.Items)
            {
                // The copied mark does not move here, so the next Append takes this tag along as
                // ordinary text.
                if (!tag.IsPaired)
                    continue;

                Append(text.AsSpan(copied..tag.Start));
                copied = tag.End;
                // The opening is found without a check, because a paired closing tag has its
                // partner before it and that partner is still open.
                if (tag.Closes)
                    open.Items.RemoveAt(LastOpening(open.Items, tag.Kind, isPaired: true));
                else
                    open.Items.Add(tag);

                stretches.Add((characters.Count, Apply(open.Items, style)));
            }
        }

        Append(text.AsSpan(copied));
    }

    private static void FindTags(string text, List<Tag> tags)
    {
        // The search goes on just after this '<' and not after the '>', so a stray sign does not
        // swallow a real tag. In "1 < 2 <b>x</b>" the first try reads " 2 <b" and fails, and the
        // second finds the b.
        for (var start = text.IndexOf('<'); start >= 0; start = text.IndexOf('<', start + 1))
        {
            var end = text.IndexOf('>', start) + 1;
            // The sum is 0 when no '>' is left, and then no later '<' can be closed either.
            if (end == 0)
                return;

            if (ParseTag(text.AsSpan((start + 1)..(end - 1))) is not { } tag)
                continue;

            // A closing tag takes the nearest free opening of its own kind. Kinds may therefore
            // overlap, as in "<b>x<size=20>y</b>z</size>", where both pairs count.
            var partner = tag.Closes ? LastOpening(tags, tag.Kind, isPaired: false) : -1;
            if (partner >= 0)
                tags[partner] = tags[partner] with { IsPaired = true };

            tags.Add(tag with { Start = start, End = end, IsPaired = partner >= 0 });
        }
    }

    /// <summary>
    /// Searches from the end and gives -1 when there is none.
    /// </summary>
    private static int LastOpening(List<Tag> tags, Kind kind, bool isPaired)
    {
        var index = tags.Count - 1;
        while (index >= 0 && (tags[index].Closes || tags[index].Kind != kind || tags[index].IsPaired != isPaired))
            index--;

        return index;
    }

    /// <summary>
    /// The match is exact, so capitals or spaces inside the brackets make a tag unknown.
    /// </summary>
    private static Tag? ParseTag(ReadOnlySpan<char> body) => body switch
    {
        "b" => new Tag(Kind.Bold),
        "/b" => new Tag(Kind.Bold, Closes: true),
        "/color" => new Tag(Kind.Color, Closes: true),
        "/size" => new Tag(Kind.Size, Closes: true),
        _ when body.StartsWith("color=") && ParseColor(body["color=".Length..]) is { } color =>
            new Tag(Kind.Color, Color: color),
        _ when body.StartsWith("size=") && ParseSize(body["size=".Length..]) is { } size =>
            new Tag(Kind.Size, Size: size),
        _ => null,
    };

    // The named colours are light tints, because texts stand on dark panels.
    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "red" => Color.FromRgb(0xff8573),
        "orange" => Color.FromRgb(0xffab47),
        "yellow" => Color.FromRgb(0xffd95a),
        "green" => Color.FromRgb(0x8fdc5a),
        "blue" => Color.FromRgb(0x6fc3fa),
        "grey" or "gray" => Color.FromRgb(0xaab6c4),
        "white" => Color.White,
        "black" => Color.Black,
        ['#', .. { Length: 6 or 8 } digits]
            when uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number) =>
            digits.Length == 6 ? Color.FromRgb(number) : Color.FromRgba(number),
        _ => null,
    };

    /// <summary>
    /// Takes digits alone: a sign, a space, a decimal point, 0 or a number too large for an int
    /// gives null.
    /// </summary>
    private static int? ParseSize(ReadOnlySpan<char> value) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var size)
        && size is > 0 and <= LargestSize
            ? size
            : null;

    /// <summary>
    /// Builds the style anew from the base, so that closing a tag brings back what the outer ones
    /// set. Tags apply in the order they were opened and the later wins: size 20 inside size 30
    /// gives 20, and 30 again once the inner one closes.
    /// </summary>
    private static TextStyle Apply(List<Tag> openTags, TextStyle style)
    {
        foreach (var tag in openTags)
        {
            style = tag.Kind switch
            {
                Kind.Bold => style with { Bold = true },
                Kind.Color => style with { Color = tag.Color },
                _ => style with { Size = tag.Size },
            };
        }

        return style;
    }

    /// <summary>Fonts draw a box for a tab or another control character, so those become spaces.</summary>
    private void Append(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
            characters.Add(char.IsControl(character) && character is not ('\n' or '\r') ? ' ' : character);
    }

    /// <summary>
    /// Start and End count in the tagged text, with End just past the '&gt;'. ParseTag leaves them
    /// at 0 and FindTags fills them in.
    /// </summary>
    private readonly record struct Tag(
        Kind Kind,
        bool Closes = false,
        Color Color = default,
        float Size = 0f,
        int Start = 0,
        int End = 0,
        bool IsPaired = false);
}

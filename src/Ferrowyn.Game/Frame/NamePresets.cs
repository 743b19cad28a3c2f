/*
 * Supplies a fixed set of short words, most of them colours, stones or plants, that serve as
 * ready-made player names. The texts are literals and do not pass through the localisation that
 * other player-facing messages use.
 */
namespace Ferrowyn.Game.Frame;

/// <summary>The names suggested to a new player.</summary>
public static class NamePresets
{
    /// <summary>
    /// Built once, when the type is first used, and the same list is then given to every caller.
    /// The order is only roughly alphabetical, so look a name up with a scan and not a binary
    /// search.
    /// </summary>
    public static IReadOnlyList<string> List { get; } =
    [
        "Aero", "Almond", "Amber", "Aquamarine", "Beige", "Bisque", "Blush", "Cindrel", "Brandy", "Bronze", "Camel",
        "Canary", "Capri", "Cardinal", "Carnelian", "Celadon", "Champagne", "Citron", "Claret", "Cordovan", "Corn",
        "Cream", "Crimson", "Desert", "Ebony", "Emerald", "Fallow", "Fandango", "Firebrick", "Flame", "Goldenrod",
        "Harlequin", "Heliotrope", "Honeydew", "Iceberg", "Indigo", "Iris", "Isabelline", "Ivory", "Jasmine",
        "Khaki", "Kobi", "Lava", "Lavender", "Lemon", "Liberty", "Lilac", "Lime", "Linen", "Lion", "Livid",
        "Magenta", "Magnolia", "Mahogany", "Manatee", "Mandarin", "Mango", "Mantis", "Marigold", "Maroon", "Melon",
        "Mindaro", "Mint", "Mulberry", "Mystic", "Nickel", "Nyanza", "Olive", "Onyx", "Opal", "Pistachio",
        "Platinum", "Popstar", "Prune", "Raspberry", "Redwood", "Rhythm", "Rosewood", "Ruby", "Rust", "Saffron",
        "Salmon", "Sand", "Sapphire", "Scarlet", "Sepia", "Shadow", "Sienna", "Sinopia", "Snow", "Taupe",
        "Timberwolf", "Tomato", "Tumbleweed", "Tuscany", "Umber", "Vanilla", "Veronica", "Volt",
    ];
}

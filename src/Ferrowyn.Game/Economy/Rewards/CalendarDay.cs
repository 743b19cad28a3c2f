namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>How a day of the login or the event calendar shows its box: a picture, an amount and a kind.</summary>
/// <param name="BlockClass">The class that a block day gives, whose preview stands in for the picture.</param>
public readonly record struct CalendarDay(string Icon, string Amount, string Type, string? BlockClass = null)
{
    private const string PlainBoxIcon = "ui_shop_box_u3";

    /// <summary>The box records of both calendars sit under "Box.number.1".</summary>
    public static Boxes.Item? FindBox(int number) => Boxes.Instance.Get(FormattableString.Invariant($"Box.{number}.1"));

    /// <summary>The first of gold, oil, gems, a boost and a box grade that the box gives.</summary>
    public static CalendarDay OfLogin(Boxes.Item box, int number) => box switch
    {
        { GoldMax: > 0 } => new("ui_shop_gold_u2", Util.String.ResourceFormat(box.GoldMax), L.Get("Gold")),
        { OilMax: > 0 } => new("ui_shop_oil_u3", Util.String.ResourceFormat(box.OilMax), L.Get("Oil")),
        { GemMax: > 0 } => new("ui_shop_gem_u5", Util.String.ResourceFormat(box.GemMax), L.Get("Gem")),
        { BoostDuration: > 0, BoostType.Length: > 0 } => Boost(box),
        _ => number switch
        {
            4000 or 4002 => new("ui_shop_box_u2", "", L.Get("Box Grade.2")),
            4006 => new(PlainBoxIcon, "", L.Get("Box Grade.3")),
            _ => new(PlainBoxIcon, "", ""),
        },
    };

    /// <summary>The event has no oil, shows more gems as a larger pile, and may give a block.</summary>
    public static CalendarDay OfEvent(Boxes.Item box) => box switch
    {
        { GoldMax: > 0 } => new("ui_shop_gold_u2", Util.String.ResourceFormat(box.GoldMax), L.Get("Gold")),
        { GemMax: > 0 } => new(GemPile(box.GemMax), Util.String.ResourceFormat(box.GemMax), L.Get("Gem")),
        { BoostDuration: > 0, BoostType.Length: > 0 } => Boost(box),
        { Count: > 0, Param.Length: > 0 } => new(PlainBoxIcon, "", Block.GetClassName(box.Param), box.Param),
        _ => new(PlainBoxIcon, "", L.Get("Box Grade.3")),
    };

    /// <summary>A block day names a class; its first level's record is the one that has a picture.</summary>
    public static Block.Info? FindBlock(string param) =>
        BlockInfoManager.Instance.Get(param, verbose: false)
        ?? BlockInfoManager.Instance.Get(Block.Info.MakeID(param, 1), verbose: false);

    private static CalendarDay Boost(Boxes.Item box) => new(
        Util.Gameplay.MakeBoostIconNameByBoostType(box.BoostType),
        Util.Time.ConvertString(box.BoostDuration),
        L.Get(box.BoostType));

    private static string GemPile(int gems) => gems switch
    {
        <= 200 => "ui_shop_gem_u1",
        <= 1100 => "ui_shop_gem_u2",
        <= 2400 => "ui_shop_gem_u3",
        _ => "ui_shop_gem_u4",
    };
}

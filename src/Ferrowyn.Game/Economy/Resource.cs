namespace Ferrowyn.Game.Economy;

/// <summary>An amount of money, one signed count for each currency: a wallet, a price or a reward.</summary>
public sealed partial class Resource(int gold, int gem = 0)
{
    private static readonly Type[] Types = Enum.GetValues<Type>();

    private readonly int[] values = [gem, gold];

    public Resource()
        : this(gold: 0, gem: 0)
    {
    }

    /// <summary>A copy; of null, nothing.</summary>
    public Resource(Resource? r)
        : this(r?.Get(Type.Gold) ?? 0, r?.Get(Type.Gem) ?? 0)
    {
    }

    public enum Type
    {
        Gem,
        Gold,
    }

    /// <summary>Shared by everyone, so never to be changed.</summary>
    public static Resource zero { get; } = new();

    /// <summary>Unlike <see cref="Add"/>, the operators do not stop at 0.</summary>
    public static Resource operator +(Resource lhs, Resource r) =>
        new(lhs.Get(Type.Gold) + r.Get(Type.Gold), lhs.Get(Type.Gem) + r.Get(Type.Gem));

    public static Resource operator -(Resource lhs, Resource r) => lhs + -r;

    public static Resource operator -(Resource r) => new(-r.Get(Type.Gold), -r.Get(Type.Gem));

    public static IReadOnlyList<Type> GetTypeArray() => Types;

    /// <summary>In any letter case. An unknown name gives <see cref="Type.Gem"/>.</summary>
    public static Type GetByName(string? name) =>
        Array.Find(Types, type => type.ToString().Equals(name, StringComparison.OrdinalIgnoreCase));

    public static string GetIconName(Type type) => "ui_resource_" + type.ToString().ToLowerInvariant();

    /// <param name="postfix">"_big" gives the large icon of a reward.</param>
    public static Sprite? GetIconSprite(Type type, string postfix = "") =>
        References.GetSprite(GetIconName(type) + postfix);

    /// <summary>What a whole cost is worth in gems.</summary>
    public static int ToGem(Resource cost) => Types.Sum(type => GemTable.ResourceToGem(type, cost.Get(type)));

    public int Get(Type type) => values[(int)type];

    public void Set(Type type, int value) => values[(int)type] = value;

    /// <summary>Stops at 0.</summary>
    public void Add(Type type, int value) => Set(type, int.Max(Get(type) + value, 0));

    /// <inheritdoc cref="Add"/>
    public void Subtract(Type type, int value) => Add(type, -value);

    public void Clear() => Array.Clear(values);

    /// <summary>Gems first, then gold.</summary>
    public void ForEach(Action<Type, int> action)
    {
        foreach (var type in Types)
            action(type, Get(type));
    }

    public bool IsUsable(Type type, int value) => Get(type) >= value;

    public bool IsUsable(Resource cost) =>
        IsUsable(Type.Gem, cost.Get(Type.Gem)) && IsUsable(Type.Gold, cost.Get(Type.Gold));

    /// <summary>The gems that make up for the gold of the cost that this amount lacks.</summary>
    public int NeedAdditionalGem(Resource cost) =>
        GemTable.ResourceToGem(Type.Gold, cost.Get(Type.Gold) - Get(Type.Gold));

    /// <summary>
    /// Pays a cost, or changes nothing and gives false. Only the gems for missing gold are checked: a price in gems
    /// is paid down to 0, so the caller must first see that it can be afforded.
    /// </summary>
    public bool Use(Resource cost, bool useGemIfNeed)
    {
        var need = NeedAdditionalGem(cost);
        if ((need > 0 && !useGemIfNeed) || !IsUsable(Type.Gem, need))
            return false;

        cost.ForEach(Subtract);
        Subtract(Type.Gem, need);
        return true;
    }
}

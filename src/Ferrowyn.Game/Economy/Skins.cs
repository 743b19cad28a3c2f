namespace Ferrowyn.Game.Economy;

/// <summary>The colours of the vehicle skins, as hexadecimal texts.</summary>
public sealed class Skins : JsonDictionary<Skins.Item>
{
    /// <summary>The standard scheme, which every player owns. A side wears it under the empty name.</summary>
    public const string DefaultName = "Default";

    public static Skins Instance => Singleton<Skins>.Instance;

    /// <summary>The skin that the player's own side wears, by its table name.</summary>
    public static string Worn => BlockManager.Instance.currentMySkin is { Length: > 0 } skin ? skin : DefaultName;

    /// <summary>The one-time shop item by which a skin is bought.</summary>
    public static string ShopItemOf(string name) => "Skin" + name;

    public static bool IsOwned(string name) =>
        name == DefaultName || !App.Instance.mine.LimitedCashItemAvailable(ShopItemOf(name));

    /// <summary>The name of the skin's picture.</summary>
    public static string IconOf(string name) => "icon_skin_" + name.ToLowerInvariant();

    /// <summary>An unknown skin gives the default one.</summary>
    public new Item? Get(string? id) => base.Get(id) ?? base.Get("Default");

    public sealed class Item
    {
        public string ID = "";
        public string BaseColor1 = "";
        public string BaseColor2 = "";
        public string SecondaryColor = "";
    }
}

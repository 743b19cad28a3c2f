namespace Ferrowyn.Game.Economy;

/// <summary>The colours of the vehicle skins, as hexadecimal texts.</summary>
public sealed class Skins : JsonDictionary<Skins.Item>
{
    public static Skins Instance => Singleton<Skins>.Instance;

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

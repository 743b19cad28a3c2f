using Newtonsoft.Json;

namespace Ferrowyn.Game.Economy;

/// <summary>The goods of the shop.</summary>
public sealed class CashItems : JsonDictionary<CashItems.Item>
{
    public static CashItems Instance => Singleton<CashItems>.Instance;

    public sealed class Item
    {
        public string ID = "";
        public int Enable = 1;

        /// <summary>In the unit of <see cref="CostType"/>.</summary>
        public float Cost;

        /// <summary>"Free", "Gem" or "Gold".</summary>
        public string? CostType;

        public int Gold;
        public int Gem;

        /// <summary>The number of the box that the item grants, at level 1.</summary>
        public int BoxID;

        /// <summary>The number of the box that a subscription supplies each day, at level 1.</summary>
        public int BoxDaily;

        public string? Type;

        /// <summary>The shop's tab; when empty, <see cref="Type"/> names it.</summary>
        public string Category = "";

        public int TextValue;
        public int TextValuePlus;

        /// <summary>0 for no limit.</summary>
        public int LimitPerMonth;

        /// <inheritdoc cref="LimitPerMonth"/>
        public int LimitPerDay;

        /// <summary>Above 0 for a one-time offer.</summary>
        public int Limited;

        /// <summary>Unix seconds; 0 for an item that is always on offer.</summary>
        public int AvailableStart;
        public int AvailableEnd;

        /// <summary>The row's sprite, without "ui_".</summary>
        public string Icon = "";

        /// <summary>A skin's id, or the feature flag on which an event item depends.</summary>
        public string Param = "";

        /// <summary>A discount in percent.</summary>
        public float SpecialOffer;

        [JsonIgnore]
        public bool CostTypeFree => CostType == "Free";

        [JsonIgnore]
        public bool CostTypeGem => CostType == "Gem";

        [JsonIgnore]
        public bool CostTypeGold => CostType == "Gold";

        /// <summary>The discount, as the player reads it.</summary>
        [JsonIgnore]
        public string getValue => L.Format("CashItemInfo:nPercentOff", SpecialOffer);

        public string GetLocalizedPrice()
        {
            if (CostTypeGem)
                return Util.String.ResourceFormat((int)Cost);

            return Cost == 0f ? "" : Cost.ToString(Language.Culture);
        }
    }
}

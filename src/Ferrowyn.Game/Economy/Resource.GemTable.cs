using Ferrowyn.Rules;

namespace Ferrowyn.Game.Economy;

public sealed partial class Resource
{
    /// <summary>Prices missing gold and waiting time in gems, at rates that are read from the game data once.</summary>
    public static class GemTable
    {
        /// <summary>Gems count one for one.</summary>
        public static int ResourceToGem(Type type, int v) => type == Type.Gold
            ? ExponentToGem(v, Rate(ref PerRun<Rates>.Value.goldExponentRate, "GoldExponentRate"))
            : v;

        public static int TimeToGem(int seconds) =>
            LinearToGem(seconds, Rate(ref PerRun<Rates>.Value.timeLinearRate, "TimeLinearRate"));

        public static int ExponentToGem(int v, float rate) => GemPrices.ForGold(v, rate);

        public static int LinearToGem(int v, float rate) => GemPrices.ForSeconds(v, rate);

        private static float Rate(ref float kept, string variable) =>
            kept > 0f ? kept : kept = Variables.Instance.To<float>(variable);

        private sealed class Rates
        {
            public float goldExponentRate;
            public float timeLinearRate;
        }
    }
}

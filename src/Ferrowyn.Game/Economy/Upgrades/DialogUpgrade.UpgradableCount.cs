/*
 * Counts the upgradable classes of one category and draws the number on its tab. Set binds the
 * component to a category and counts at once; later the dialog broadcasts Refresh, which recounts
 * without rebuilding the tabs.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

public sealed partial class DialogUpgrade
{
    /// <summary>The badge of a category's tab, with the number of its classes that can be upgraded now.</summary>
    public sealed class UpgradableCount : Component
    {
        private const int MostShown = 99;
        private const float NameInsetWithBadge = 40f;

        public string categoryName { get; private set; } = "";

        public SceneObject? item { get; private set; }

        public int upgradableCount { get; private set; }

        public void Set(string name, SceneObject tab)
        {
            categoryName = name;
            item = tab;
            Refresh();
        }

        public void Refresh()
        {
            upgradableCount = Mine.GetUpgradableItemCount(categoryName);
            var badge = Object.Part(LogParts.ImageCount);
            if (upgradableCount <= 0)
            {
                badge.Active = false;
                return;
            }

            badge.Active = true;
            // Only the text is capped: with 120 classes the badge reads 99, while upgradableCount
            // stays 120.
            Util.UI.SetText(
                badge, UpgradeParts.TextCount, int.Min(upgradableCount, MostShown).ToString(Language.Culture));
            var name = Object.Part<UiRect>(UpgradeParts.TextName);
            // Only the left edge is replaced; the other offsets are carried over.
            name.Offsets = name.Offsets with { Left = NameInsetWithBadge };
        }
    }
}

namespace Ferrowyn.Testing;

// The laboratory's step: the next level of a class whose points are in, or else a class that the level has opened;
// and the gold mine's, which pays for them.
public sealed partial class LongGame
{
    /// <summary>Where the base's camera has the laboratory's bubble in view.</summary>
    private const float LaboratoryX = -15f;

    private const float GoldMineX = -9f;

    /// <summary>What a step leaves in the wallet, for the matches: several times what one costs in a high league.</summary>
    private const int GoldKept = 500;

    private static User Mine => App.Instance.mine;

    /// <returns>Whether a class was upgraded or unlocked.</returns>
    private bool UpgradeOrUnlock()
    {
        var inventory = Mine.GetInventory();
        var classes = BlockInfoManager.Instance.GetItems().Values
            .Where(static info => info is { Design: not 0, Level: <= 1, Type: not ("Building" or "Developer") })
            .Select(static info => info.ClassID)
            .ToList();
        var upgrade = classes.Find(id => inventory.IsUnlocked(id) && Mine.HasBlockNextLevel(id)
            && Mine.HasBlockUpgradablePoint(id) && PaysInGold(User.GetUpgradeCost(id, verbose: false)));
        var unlock = classes.Find(id => !inventory.IsUnlocked(id) && Mine.GetBlockInfo(id) is { Skin: "" } info
            && Mine.GetXPLevel() >= info.UnlockXPLevel
            && PaysInGold(User.GetUnlockCost(id, verbose: false)));
        if ((upgrade ?? unlock) is not { } classID)
            return false;

        Game.PanTo(LaboratoryX);
        Game.RunSeconds(1.5);
        Game.ClickWhenFree("LaboratoryBubble");
        Game.RunSeconds(0.5);
        var row = UpgradeRow(classID);
        if (upgrade is not null)
        {
            var level = Mine.GetBlockLevel(classID);
            Game.ClickWhenFree(row.Part("ButtonSelect"));
            Game.RunSeconds(0.5);
            Game.ClickWhenFree("DialogUpgradeDetail/ButtonUpgrade");
            Game.WaitForReplies();
            Game.RunSeconds(0.5);
            Require(Mine.GetBlockLevel(classID) == level + 1, $"{classID} did not reach level {level + 1}.");
            Game.ClickWhenFree("DialogUpgradeDetail/ButtonClose");
        }
        else
        {
            Game.ClickWhenFree(row.Part("ButtonUnlock"));
            Game.WaitForReplies();
            Game.RunSeconds(0.5);
            Require(inventory.IsUnlocked(classID), $"{classID} was not unlocked.");
        }

        Game.ClickWhenFree("DialogUpgrade/ButtonClose");
        return true;
    }

    /// <summary>
    /// A price that the wallet's gold covers alone, so that no gems are asked for, and that leaves the gold for the
    /// next few matches.
    /// </summary>
    private static bool PaysInGold(Resource? price) =>
        price is not null && price.Get(Resource.Type.Gold) <= Mine.Get(Resource.Type.Gold) - GoldKept
        && price.Get(Resource.Type.Gem) == 0;

    /// <summary>Takes what the gold mine has made, when its bubble shows.</summary>
    /// <returns>Whether there was gold to take.</returns>
    private bool CollectGold()
    {
        Game.PanTo(GoldMineX);
        Game.RunSeconds(1.5);
        if (!Game.IsShown("ResourceBubbleBig"))
            return false;

        Game.ClickWhenFree("ResourceBubbleBig");
        Game.WaitForReplies();
        Game.RunSeconds(0.7);
        return true;
    }

    /// <summary>
    /// The row of a class in the upgrade list, found tab by tab, and scrolled into view by the wheel: it goes one way
    /// and then the other.
    /// </summary>
    private SceneObject UpgradeRow(string classID)
    {
        const int mostNotches = 30;
        var name = Block.GetClassName(classID);
        foreach (var tab in Game.Find("DialogUpgrade/ScrollPanelCategory").Children.ToArray())
        {
            Game.ClickWhenFree(tab.Part("ButtonSelect"));
            SceneObject[] rows = [.. Game.Find("DialogUpgrade/ScrollPanel").Children];
            if (Array.Find(rows, row => row.Part<Label>("TextName").Text == name) is not { } found)
                continue;

            Game.WaitForBlocker();
            var view = Game.PointOn(Game.Find("DialogUpgrade/ScrollRect"));
            for (var notch = 0; notch < 2 * mostNotches && !found.Active; notch++)
            {
                Game.WaitForBlocker();
                Game.TurnWheel(view, notch < mostNotches ? -1f : 1f);
                Game.RunSeconds(0.2);
            }

            if (found.Active)
                return found;
        }

        throw Game.Failure($"The upgrade list shows no row of {classID}.");
    }

    private void Require(bool condition, string failure)
    {
        if (!condition)
            throw Game.Failure(failure);
    }
}

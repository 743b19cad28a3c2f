namespace Ferrowyn.Testing;

// The shop's step: the day's box for gold, or else a box or gold for gems.
public sealed partial class LongGame
{
    /// <summary>The goods tried, in this order, each by its tab and the shop's id.</summary>
    private static readonly (string Tab, string Good)[] Goods = [("Box", DailyBox), ("Box", "Box3"), ("Gold", "Gold1")];

    /// <summary>Stands for whichever daily box the server has offered today.</summary>
    private const string DailyBox = "";

    /// <returns>Whether a good was bought.</returns>
    private bool Purchase()
    {
        var goods = Array.FindAll(Goods, good => Affordable(ItemOf(good.Good)));
        if (goods.Length == 0)
            return false;

        Game.ClickWhenFree("LayoutFortress/ButtonShop");
        Game.RunSeconds(0.5);
        var bought = false;
        foreach (var (tab, good) in goods)
        {
            Game.ClickWhenFree(ShopTab(tab));
            Game.RunSeconds(0.5);
            if (ShopRow(good) is not { } row || !row.Part("ButtonSelect").Require<Button>().Interactable)
                continue;

            var wallet = (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem));
            Game.ClickWhenFree(row.Part("ButtonSelect"));
            if (Game.IsShown("DialogCost"))
                Game.ClickWhenFree("DialogCost/ButtonOK");

            Game.WaitForReplies();
            Game.RunSeconds(0.5);
            Game.CloseNotices();
            Require(wallet != (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)), $"Buying {good} cost nothing.");
            bought = true;
            break;
        }

        Game.ClickWhenFree("DialogCashShop/ButtonClose");
        return bought;
    }

    private static CashItems.Item? ItemOf(string good) => CashItems.Instance.Get(
        good == DailyBox ? Mine.document.status.dailyBoxes.FirstOrDefault()?.ID ?? "" : good);

    /// <summary>Payable with what the wallet holds, and room for it in the gold mine.</summary>
    private static bool Affordable(CashItems.Item? item) => item is not null
        && (item.CostTypeGold ? Mine.Get(Resource.Type.Gold) - GoldKept : Mine.Get(Resource.Type.Gem)) >= item.Cost
        && !UI.Instance.dialogCashShop.isResourceFull(item);

    private SceneObject ShopTab(string category)
    {
        var name = L.Get("Category:" + category);
        SceneObject[] tabs = [.. Game.Find("DialogCashShop/ScrollPanelCategory").Children];
        return Array.Find(tabs, tab => tab.Part<Label>("TextName").Text == name)?.Part("ButtonSelect")
            ?? throw Game.Failure($"The shop has no tab {category}.");
    }

    /// <summary>A good's row among those in view; the daily box's by its own kind of row.</summary>
    private SceneObject? ShopRow(string good)
    {
        SceneObject[] rows = [.. Game.Find("DialogCashShop/ScrollPanel").Children];
        if (good == DailyBox)
            return Array.Find(rows, static row => row.IsActiveInScene && row.Name == "CashPackageDailyBox");

        var name = L.Get("CashItem:" + good);
        return Array.Find(rows, row => row.IsActiveInScene && row.Part<Label>("TextName").Text == name);
    }
}

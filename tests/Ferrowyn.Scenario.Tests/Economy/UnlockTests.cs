/*
 * Checks that unlocking a block class from the inventory dialog takes the right gold and gems,
 * survives a relaunch and is undone when the server refuses it. Each test sets the player's
 * experience first, opens the inventory, and finds the class's row by its displayed name. The
 * wallet is read only after WaitForReplies, because the refusal arrives with the reply.
 */
using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class UnlockTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With 500 gold the gusset costs 80 and leaves 420, and the gems stay at 50. With 100 gold the
    /// corner costs more than there is, so all the gold goes and 12 gems cover the rest, which
    /// leaves 38.
    /// </summary>
    [Theory]
    [InlineData(500, "FrameGusset2x2", 420, 50)]
    [InlineData(100, "FrameCorner3x3", 0, 38)]
    public void An_unlock_is_charged_once_as_the_server_charges_it(int gold, string classID, int goldLeft, int gemsLeft)
    {
        game.RelaunchWith(status => (status.Xp, status.Gold) = (GameDriver.XPOfLevel(3), gold));
        OpenInventory();
        var row = Row(classID);
        Assert.True(row.Part("ImageDisabled").Active);

        var (gemsBefore, gemsAsked) = (Mine.Get(Resource.Type.Gem), 0);
        game.Click(row.Part("ButtonUnlock"));
        // The dialog comes up only when gold is short. Without it gemsAsked stays 0, so the later
        // comparison also proves that no gems were taken unasked.
        if (game.IsShown("DialogCost"))
        {
            game.RunSeconds(0.5);
            game.Screenshot("unlock-gems");
            // Accepts group separators, so "1,200" reads as 1200 whatever the culture of the
            // machine.
            gemsAsked = int.Parse(game.TextOf("DialogCost/TextCost"), NumberStyles.AllowThousands,
                CultureInfo.InvariantCulture);
            game.Click("DialogCost/ButtonOK");
        }

        game.WaitForReplies();
        game.Screenshot("unlock-done");
        Assert.Equal((goldLeft, gemsLeft), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Equal(gemsBefore - gemsLeft, gemsAsked);
        Assert.False(row.Part("ButtonUnlock").Active);
        Assert.False(row.Part("ImageDisabled").Active);
        Assert.True(Mine.GetInventory().IsUnlocked(classID));
        game.AssertAgreesWithServer();

        // The relaunch shows that the charge and the unlock were saved and not just held in
        // memory.
        game.Relaunch();
        game.WaitForBase();
        Assert.Equal((goldLeft, gemsLeft), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.True(Mine.GetInventory().IsUnlocked(classID));
    }

    /// <summary>
    /// The client holds 500 gold and the server only 10, less than the price of 80, so the refusal
    /// comes from the server. The client must return to its own 500 and not take over the server's
    /// 10, which is why the two are not compared here.
    /// </summary>
    [Fact]
    public void A_refused_unlock_gives_back_what_it_took()
    {
        game.RelaunchWith(status => status.Xp = GameDriver.XPOfLevel(2));

        // Spent elsewhere, as on another device.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gold = 10);
        OpenInventory();
        game.Click(Row("FrameGusset2x2").Part("ButtonUnlock"));
        game.WaitForReplies();

        Assert.Equal(500, Mine.Get(Resource.Type.Gold));
        Assert.True(Row("FrameGusset2x2").Part("ButtonUnlock").Active);
        Assert.False(Mine.GetInventory().IsUnlocked("FrameGusset2x2"));
    }

    private void OpenInventory()
    {
        UI.Instance.dialogInventory.Show();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Searches hidden rows as well, and throws if the class has none.
    /// </summary>
    private SceneObject Row(string classID)
    {
        var name = Block.GetClassName(classID);
        SceneObject[] rows = [.. game.Find("DialogInventory/ScrollPanel").Children];
        return rows.First(row => row.Part<Label>("TextName").Text == name);
    }
}

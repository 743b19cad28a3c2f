/*
 * Opens the unlock notice and the block detail dialog at the base and compares what they show with
 * fixed texts, numbers and picture names. xUnit makes a new instance of the class for each test,
 * so the field gives each its own game, which Dispose ends. The dialogs are opened through the UI
 * singleton, then read and clicked through the driver once some time has run.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class BlockNoticeTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("block", "Cannon", "Congratulations! You can now build with more blocks.", null)]
    [InlineData("slot", "Hangar 2", "Congratulations! You can now keep another vehicle.", "ui_icon_hangar")]
    [InlineData("points", "+ 15", "Congratulations! You can now build with more blocks.", "icon_unlock_increaseTapPoint")]
    [InlineData("soldier", "Medic", "Congratulations! A new kind of soldier joins your side.", "character_medic")]
    [InlineData("short", "Medic", "Congratulations! A new kind of soldier joins your side.", "character_ranger")]
    public void A_notice_names_what_a_level_brings_and_shows_its_picture(
        string what, string title, string message, string? sprite)
    {
        // ShowMoreSoldier takes the name with or without its prefix. "Soldier_Medic" and "Medic"
        // both give the title Medic, but the first shows character_medic and the second
        // character_ranger.
        Action show = what switch
        {
            "block" => () => Ui.dialogUnlock.ShowUnlockBlock("Cannon"),
            "slot" => () => Ui.dialogUnlock.ShowUnlockSlot(Block.Slot.Hangar2),
            "points" => () => Ui.dialogUnlock.ShowMorePoint(15),
            "soldier" => () => Ui.dialogUnlock.ShowMoreSoldier("Soldier_Medic"),
            _ => () => Ui.dialogUnlock.ShowMoreSoldier("Medic"),
        };
        show();
        game.RunSeconds(0.6);
        game.Screenshot("unlock-" + what);

        Assert.Equal((title, message), (game.TextOf("DialogUnlock/TextTitle"), game.TextOf("DialogUnlock/TextMessage")));
        // A block's notice shows its picture under ImagesRoot and has no sprite to compare; the
        // other notices hide that root and put a sprite in ImageItem.
        Assert.Equal(sprite is null, game.IsShown("DialogUnlock/ImagesRoot"));
        if (sprite is not null)
            Assert.Equal(sprite, game.Find("DialogUnlock/ImageItem").Require<Picture>().Sprite?.Name);

        game.ClickAt(new Vector2(40f, 360f));
        Assert.False(game.IsShown("DialogUnlock"));
    }

    [Fact]
    public void A_gun_is_described_by_its_own_hit_points_and_reload_and_by_what_it_fires()
    {
        Ui.dialogBlockDetail.Show("Cannon", null);
        game.RunSeconds(0.5);
        game.Screenshot("block-detail-cannon");

        // Panel1 to Panel4 are read in order and each is joined from its title and number, so a
        // swapped row fails as surely as a wrong value.
        SceneObject[] rows = [.. Enumerable.Range(1, 4).Select(n => game.Find($"DialogBlockDetail/Panel{n}"))];
        Assert.Equal(
            ["Defense 220", "Damage 70", "Splash Damage 60", "Rate of Fire 24.00"],
            rows.Select(row => $"{row.Part<Label>("Title").PlainText} {row.Part<Label>("Number").PlainText}"));
        Assert.Equal("5", game.TextOf("DialogBlockDetail/TextDeployPoint"));

        // The starter's gun leaves too few points for another.
        Assert.False(game.Find("DialogBlockDetail/ButtonDeploy").Require<Button>().Interactable);
    }

    [Fact]
    public void The_detail_places_a_block_and_stays_open()
    {
        // The count is taken before the dialog opens, so the click must add exactly one block to
        // whatever the starting vehicle has.
        var count = BlockManager.Instance.GetCount();
        Ui.dialogBlockDetail.Show("Frame1x1", null);
        game.RunSeconds(0.5);
        game.Click("DialogBlockDetail/ButtonDeploy");

        Assert.Equal("Coupler deployed.", game.TextOf("Toast"));
        Assert.Equal(count + 1, BlockManager.Instance.GetCount());
        Assert.True(game.IsShown("DialogBlockDetail"));
    }
}

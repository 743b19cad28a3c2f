namespace Ferrowyn.Scenario.Tests.Base;

public sealed class BubblePlacementTests
{
    /// <summary>
    /// Wherever the camera starts, the bubbles in view stand clear of the menu in the sky at the left; those of the
    /// buildings beyond the screen's edge stay there.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(960, 720, true)]
    [InlineData(1280, 720, false)]
    public void At_the_base_cameras_start_the_bubbles_stand_clear_of_the_menu(int width, int height, bool adverts)
    {
        using var game = GameDriver.AtBase(new WindowlessHost { DisplaySize = (width, height) });
        UI.Instance.features["ads-enabled"] = adverts;
        game.RunSeconds(3);
        game.Screenshot($"base-bubbles-{width}x{height}" + (adverts ? "" : "-waiting"));

        var menu = UI.Instance.fortressScreen.fortressMenu.WorldBounds;
        var shown = UI.Instance.ResourceBubbles.Children.ToArray()
            .Where(bubble => bubble.IsActiveInScene && bubble.Get<ResourceBubble>() is not null)
            .Where(bubble => bubble.Require<UiRect>().WorldBounds.Center.X > menu.Left)
            .ToArray();
        Assert.Contains(game.Find("ResourceBubbleAd"), shown);
        Assert.All(shown, bubble => Assert.False(
            bubble.Require<ResourceBubble>().bubble.Require<UiRect>().WorldBounds.Overlaps(menu), bubble.Name));

        // The mine's advert answers a tap on its left, where the menu lay over it before.
        var advert = game.Find("ResourceBubbleAd").Require<UiRect>().WorldBounds;
        Assert.Equal(!adverts, game.IsShown("ResourceBubbleAd/TimerBubble"));
        game.ClickAt(new Vector2(advert.Left + 12f, advert.Center.Y));
        game.WaitForReplies();
        Assert.Equal(adverts, game.IsShown("DialogAdvert"));
    }

    [Fact]
    public void A_bubble_pushed_from_under_the_menu_still_goes_with_its_building_behind_it()
    {
        using var game = GameDriver.AtBase();
        game.RunSeconds(3);
        var advert = game.Find("ResourceBubbleAd");
        var mine = BlockManager.Instance.GetBlocks(block => block.info.ClassID == "GoldMine").Single();
        var building = mine.Object.Require<Plant>();

        // Far enough left that the mine stands behind the menu: the bubble goes behind it with the mine.
        Camera.Main.Object.Position = Camera.Main.Object.Position with { X = 4f };
        game.RunFrames(2);
        Assert.Equal(building.GetBubblePosition().X, advert.LocalPosition.X, 0.5f);
        Assert.True(advert.Require<UiRect>().WorldBounds.Overlaps(UI.Instance.fortressScreen.fortressMenu.WorldBounds));
    }
}

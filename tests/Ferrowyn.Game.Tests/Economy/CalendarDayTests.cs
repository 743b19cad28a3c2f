/*
 * Checks which icon and amount a calendar day shows for the box behind it, in the login calendar
 * and in the event calendar. The constructor loads the boxes before each case; a case then finds
 * its box by number and passes it to both makers.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Economy;

public sealed class CalendarDayTests : IDisposable
{
    private readonly GameDriver game = new();

    public CalendarDayTests()
    {
        // The gem amounts sit on either side of the steps between icons: 1100 still gets the
        // second event icon and 1101 the third.
        Boxes.Instance.Load(JObject.Parse("""
            {
              "Box.1.1": { GoldMax: 1500, GemMax: 9 },
              "Box.2.1": { OilMax: 40 },
              "Box.3.1": { GemMax: 1100 },
              "Box.4.1": { GemMax: 1101 },
              "Box.5.1": { GemMax: 2401 },
              "Box.6.1": { GemMax: 200 },
              "Box.4000.1": { Rarity1UpgradePoint: 3 },
              "Box.4006.1": { Rarity1UpgradePoint: 3 },
              "Box.7.1": { BoostType: "", BoostDuration: 60, Count: 1, Param: "Wheel1" }
            }
            """));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Login days show gems with one icon whatever the amount. Oil has an icon there, but an event
    /// day falls back to the plain box without an amount.
    /// </summary>
    [Theory]
    [InlineData(1, "ui_shop_gold_u2", "1,500", "ui_shop_gold_u2", "1,500")]
    [InlineData(2, "ui_shop_oil_u3", "40", "ui_shop_box_u3", "")]
    [InlineData(3, "ui_shop_gem_u5", "1,100", "ui_shop_gem_u2", "1,100")]
    [InlineData(4, "ui_shop_gem_u5", "1,101", "ui_shop_gem_u3", "1,101")]
    [InlineData(5, "ui_shop_gem_u5", "2,401", "ui_shop_gem_u4", "2,401")]
    [InlineData(6, "ui_shop_gem_u5", "200", "ui_shop_gem_u1", "200")]
    [InlineData(4000, "ui_shop_box_u2", "", "ui_shop_box_u3", "")]
    [InlineData(4006, "ui_shop_box_u3", "", "ui_shop_box_u3", "")]
    [InlineData(7, "ui_shop_box_u3", "", "ui_shop_box_u3", "")]
    public void Each_calendar_shows_the_first_thing_its_box_gives(
        int number, string loginIcon, string loginAmount, string eventIcon, string eventAmount)
    {
        var box = CalendarDay.FindBox(number)!;
        // OfLogin also needs the number: boxes 4000 and 4006 have the same contents but different
        // login icons.
        var (login, day) = (CalendarDay.OfLogin(box, number), CalendarDay.OfEvent(box));

        Assert.Equal((loginIcon, loginAmount), (login.Icon, login.Amount));
        Assert.Equal((eventIcon, eventAmount), (day.Icon, day.Amount));
        // Box 7 alone has a Param, which becomes the block class.
        Assert.Equal(number == 7 ? "Wheel1" : null, day.BlockClass);
    }
}

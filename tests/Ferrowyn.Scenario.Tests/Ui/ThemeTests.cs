/*
 * Checks the building blocks from which the screens are made. One test places parts by margin and
 * by edge and compares their rectangles with worked numbers. The other fills a dialog holding a
 * sample of the theme's parts, operates them by mouse and keys and reads their values back.
 * Sampler builds that dialog and Item the cards in its scroller; the names given there are those
 * the test looks up, so both must change together.
 */
using Ferrowyn.Content.Templates;
using static Ferrowyn.Content.Templates.Layouts;

namespace Ferrowyn.Scenario.Tests.Ui;

public sealed class ThemeTests
{
    /// <summary>
    /// The rectangles follow from a screen of 1280 by 720 with the origin at the lower left. A
    /// stands at 1280 - 16 - 100 = 1164 and 720 - 8 - 40 = 672, and B, sized after placing, must
    /// match it. D keeps 16 free at both ends and is 1280 - 32 = 1248 wide; E keeps 10 and is 700
    /// high.
    /// </summary>
    [Fact]
    public void A_part_keeps_its_margins_whether_it_is_sized_before_or_after_it_is_placed()
    {
        using var game = GameDriver.AtTitle();
        (SceneObject Part, Rect Expected)[] cases =
        [
            (Element("A").Sized(100, 40).At(Alignment.UpperRight, 16, 8), new(1164, 672, 100, 40)),
            (Theme.Text("B").At(Alignment.UpperRight, 16, 8).Sized(100, 40), new(1164, 672, 100, 40)),
            (Theme.Button("C", Tone.Gold).At(Alignment.LowerLeft, 16, 8).Wide(100), new(16, 8, 100, 64)),
            (Element("D").Docked(Edge.Top, margin: 8, ends: 16).High(40), new(16, 672, 1248, 40)),
            (Element("E").Wide(100).Docked(Edge.Right, ends: 10), new(1180, 10, 100, 700)),
        ];
        Layer("Screen", [.. cases.Select(each => each.Part)]).EnterScene(UI.Instance.RootPanel);
        // The layout is worked out as frames run, so the rectangles are read only afterwards.
        game.RunFrames();

        Assert.All(cases, each =>
        {
            Assert.Equal(each.Expected, each.Part.Require<UiRect>().WorldBounds);
            // A part's position is its centre, whichever corner or edge it was placed by.
            Assert.Equal(each.Expected.Center, each.Part.Position.XY);
        });
    }

    [Fact]
    public void Every_part_works_in_a_dialog()
    {
        using var game = GameDriver.AtTitle();
        var dialog = Sampler().EnterScene(UI.Instance.RootPanel);
        var tabs = dialog.Part<Tab>("Tabs");
        // The long last name is there to strain the tabs: no label in the dialog may be cut, which
        // is checked below.
        foreach (var name in new[] { "Frames", "Wheels", "Weapons", "Panzerungsverstärkungen und Schilde" })
            tabs.Add(name, null);

        dialog.Part<Button>("Locked").Interactable = false;
        dialog.Part<Picture>("ImageGauge").Fill = 0.6f;
        dialog.Part<Dropdown>("Dropdown").AddOptions(Language.GetInfos().Select(info => L.Get(info.name)));
        // The same filling serves both directions: thirty numbered badges from one template, far
        // more than fit, in a column and in a row.
        foreach (var (panel, horizontal) in new[] { ("Rows", false), ("Cards", true) })
        {
            Util.UI.UpdateList(dialog.Part(panel), "TooltipBadge", [.. Enumerable.Range(1, 30)],
                (item, number) => Util.UI.SetText(item, "TextID", $"{number}"), horizontal);
        }

        game.RunSeconds(0.5);
        game.Click(tabs.list[1].button);
        game.Click("Checkbox");
        game.Click("Switch");
        // A click lands in the middle of the slider, so about 0.5 is expected below, with 0.01
        // allowed for rounding.
        game.Click("Slider");
        game.Click("Field");
        game.Type("Saffron");
        game.RunSeconds(0.5);
        game.Screenshot("theme");
        game.Click("Dropdown");
        game.MoveMouse(game.PointOn(game.Find("Español")));
        game.Screenshot("theme-dropdown");
        game.Click("Español");

        Assert.Equal(1, tabs.current);
        Assert.True(dialog.Part<Toggle>("Checkbox").IsOn);
        Assert.True(dialog.Part<ToggleSwitch>("Switch").on);
        Assert.Equal(0.5f, dialog.Part<Slider>("Slider").Value, 0.01f);
        Assert.Equal("Saffron", dialog.Part<TextField>("Field").Text);
        Assert.Equal("Español", game.TextOf("Dropdown"));
        Assert.DoesNotContain(dialog.GetAllInSubtree<Label>(), label => label.IsCut);

        // The far end of the list is reached by keys, and the names there in other scripts must be in view.
        game.Click("Dropdown");
        game.Press(Key.End);
        game.RunSeconds(0.3);
        game.Screenshot("theme-dropdown-end");
        // The points themselves are not used; asking for them is the check.
        foreach (var name in new[] { "ไทย", "العربية" })
            game.PointOn(game.Find(name));

        game.Press(Key.Up);
        game.Press(Key.Enter);
        // Up from the end gives the entry before the last. The options were added in the order of
        // the language list, so the chosen index leads back into it, and the name compared is the
        // key and not its translation.
        Assert.Equal("Dutch", Language.GetInfos()[dialog.Part<Dropdown>("Dropdown").Value].name);
        Assert.False(dialog.Part<Dropdown>("Dropdown").IsOpen);
    }

    /// <summary>
    /// Columns and wells marked as flexible share the width that the fixed ones leave. The gauge,
    /// strip and lists are filled by the test, not here.
    /// </summary>
    private static SceneObject Sampler() =>
        Theme.Popup<Dialog>(width: 1120, height: 672,
            Theme.Title("TextTitle").Saying("Title"),
            Theme.Tabs("Tabs"),
            Row(gap: 16,
                Column(gap: 12,
                    Theme.Field("Field"),
                    Theme.Dropdown("Dropdown"),
                    Row(gap: 16, Theme.Checkbox("Checkbox"), Theme.Switch("Switch"), Theme.Slider("Slider").Flexible()),
                    Theme.Divider(),
                    Theme.Gauge("Gauge", Palette.Confirm),
                    Theme.Well("Well", Theme.RowList("Strip", "Cards").Flexible()).Flexible()).Flexible().Filling(),
                Theme.Well("Well", Theme.ColumnList("List", "Rows").Flexible()).Wide(96).Filling(),
                Theme.Well("Well",
                    Theme.Scroller("Scroller", Column(gap: 8, Item(), Item(), Item(), Item(), Item()).Padded(8, 4))
                        .Flexible()).Flexible().Filling()).Flexible(),
            Row(gap: 16,
                Theme.Button("Locked", Tone.Confirm).Saying("OK"),
                Theme.Button("Long", Tone.Select).Saying("Unstable Internet Connection"),
                Theme.Button("Buy", Tone.Gold,
                    Theme.Icon("Icon", "ui_resource_gold"),
                    Theme.Text("Text", 24).Saying("Yes")),
                Spacer(),
                Theme.Plate("Plate", Palette.Ink, Theme.Caption("Text").Saying("Completed")),
                Theme.Bubble("Bubble", Theme.Text("Text", 18).Saying("Help")),
                Theme.IconButton("Remove", Tone.Danger, "ui_icon_trash")));

    /// <summary>
    /// The texts take the width left over by the icon and the button, whose size is fixed at 96 by
    /// 48. Five of these cards go into the scroller.
    /// </summary>
    private static SceneObject Item() =>
        Theme.Card("Item",
            Row(gap: 12,
                Theme.Icon("Icon", "ui_resource_gem", 48),
                Column(gap: 0,
                    Theme.Text("Name").Saying("Gem").Aligned(Alignment.MiddleLeft),
                    Theme.Caption("Note").Saying("Do you want to quit?").Aligned(Alignment.MiddleLeft)).Flexible(),
                Theme.Button("Take", Tone.Confirm).Saying("OK").Sized(96, 48).FontSize(20)));
}

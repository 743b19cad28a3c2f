/*
 * Checks content that the scenarios would not all touch: templates build and asset names do not
 * collide, the text tables are numbered without a gap, and the listed sound cues are heard. Each
 * test starts a game of its own at the title screen and disposes it when the method ends.
 */
using Ferrowyn.Content;
using Ferrowyn.Content.Sounds;
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Scenario.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Every_template_can_be_built_and_no_asset_hides_another_of_its_name()
    {
        using var game = GameDriver.AtTitle();

        Assert.All(TemplateLibrary.All(), template => template.Build());

        IEnumerable<IAsset>[] groups = [TemplateLibrary.All(), Art.All(), SoundLibrary.Clips];
        Assert.All(groups, assets =>
            Assert.Distinct(assets.Select(asset => asset.Name), StringComparer.OrdinalIgnoreCase));
    }

    [Fact]
    public void Every_text_table_is_read()
    {
        using var game = GameDriver.AtTitle();
        var tables = Directory.GetFiles(AssetFiles.FindFolder("Language")!, "*.csv").Select(Path.GetFileName).Order();

        var count = tables.Count();
        Assert.InRange(count, 1, Language.MostTables);
        // The names must count up from language-000.csv, so three tables end at language-002.csv.
        // A skipped number or another .csv in the folder breaks the match.
        Assert.Equal(Enumerable.Range(0, count).Select(table => $"language-{table:D3}.csv"), tables);
    }

    // A sound without variants is passed over in silence, so no scenario would notice one.
    [Fact]
    public void Every_cue_of_a_button_or_an_animation_is_heard()
    {
        using var game = GameDriver.AtTitle();
        var (buttons, animations) = (new SoundUI(), new AnimationEvent());
        Action[] cues =
        [
            buttons.PlayOK, buttons.PlayCancel, buttons.PlayTick, buttons.PlaySupplyboxReceive,
            buttons.PlaySupplyboxGet, buttons.PlayUseGem, buttons.PlayUseGold, buttons.PlayUseOil,
            buttons.PlayOpenDialog, buttons.PlayItemUnlock,
            () => animations.PlaySoundPinToggle(), () => animations.PlaySoundRadarSearch(),
            () => animations.PlaySoundRewardboxOpen(), () => animations.PlaySoundRewardboxGetItem(),
        ];
        var sources = game.Find("AudioSourcePool").GetAllInSubtree<SoundSource>();

        Assert.All(cues, cue =>
        {
            // The wait of twice the gap keeps one cue from following too closely on the last, and
            // the stop silences what still plays, so the single source found playing was started
            // by this cue.
            game.RunSeconds(2 * SimpleAudioClip.timePlayedGap);
            sources.ForEach(source => source.Stop());
            cue();
            Assert.Single(sources, source => source.IsPlaying);
        });
    }
}

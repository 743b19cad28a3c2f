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
}

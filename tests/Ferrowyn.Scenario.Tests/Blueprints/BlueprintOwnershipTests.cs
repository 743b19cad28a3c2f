namespace Ferrowyn.Scenario.Tests.Blueprints;

/// <summary>Two accounts on one server, one after the other on their own devices.</summary>
public sealed class BlueprintOwnershipTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Another_account_can_neither_change_nor_remove_ones_blueprint()
    {
        string author;
        string bpuid;
        using (var game = GameDriver.AtBase(shared: server))
        {
            author = App.Instance.mine.GetUID();
            server.Host.EditPlayer(author, player => player.Status.Gold = 5000);
            bpuid = game.PublishBlueprint("Crab", shared: true);
        }

        using var other = GameDriver.AtBase(shared: server);
        Assert.NotEqual(author, App.Instance.mine.GetUID());
        Assert.NotNull(other.Answer(done => Api.Instance.ChangeBlueprint(bpuid, 0, done)));
        Assert.NotNull(other.Answer(done => Api.Instance.RemoveBlueprint(bpuid, done)));

        // It is still public, so the other finds it by its id and may buy it; and its author still holds it.
        other.OpenStall("MarketBubble");
        other.Click("DialogMarket/ButtonSearch");
        other.Submit(bpuid);
        Assert.Equal(("Crab", "300"), (
            other.TextOf("DialogBlueprintInfo/TextBlueprintName"),
            other.TextOf("DialogBlueprintInfo/ButtonDownload/Cost/TextCost")));
        var held = false;
        server.Host.EditPlayer(author, player => held = player.Status.Blueprints.Any(item => item.Bpuid == bpuid));
        Assert.True(held);
        other.RunSeconds(0.4);
        other.Screenshot("blueprint-found-by-another");
    }
}

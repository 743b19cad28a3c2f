/*
 * Buys a package with gold and gems and checks the balances in the replies and in the stored
 * document. Purchases are told apart by their order id, so the same request sent twice must be
 * charged once.
 */
namespace Ferrowyn.GameServer.Tests;

/// <summary>The sample's package "Cart" costs 5 gold.</summary>
public sealed class PackageTests : IDisposable
{
    private readonly TestServer server = new();

    /// <summary>
    /// Gems only fill a gap: 7 gold pay the price of 5 alone, even with useGem set, while 4 gold
    /// leave 1 gold missing, which costs one gem.
    /// </summary>
    [Theory]
    [InlineData(7, 3, false, 2, 3)]
    [InlineData(7, 3, true, 2, 3)]
    [InlineData(4, 3, true, 0, 2)]
    public async Task A_package_is_paid_once_for_each_order_in_gold_and_then_in_gems(
        int gold, int gem, bool useGem, int goldLeft, int gemLeft)
    {
        var account = await server.SignUpWith(gold, gem);
        var body = new { id = "Cart", orderid = "first", useGem };

        var reply = await server.Ok("/command/buy-package", account, body);
        var repeated = await server.Ok("/command/buy-package", account, body);

        var status = (await server.Document(account)).At("status");
        Assert.Equal((goldLeft, gemLeft), (status.Int("gold"), status.Int("gem")));
        Assert.Equal((goldLeft, gemLeft), (reply.Int("gold"), reply.Int("gem")));
        Assert.Equal((goldLeft, gemLeft), (repeated.Int("gold"), repeated.Int("gem")));
    }

    /// <summary>
    /// In turn: too little gold without leave to use gems, nothing to pay with, an id that is no
    /// package, and an empty order id. The last two players could afford the price.
    /// </summary>
    [Theory]
    [InlineData("Cart", "second", 4, 3, false)]
    [InlineData("Cart", "second", 0, 0, true)]
    [InlineData("Plank", "second", 7, 3, false)]
    [InlineData("Cart", "", 7, 3, false)]
    public async Task What_is_too_dear_or_no_package_is_refused(string id, string orderid, int gold, int gem, bool useGem)
    {
        var account = await server.SignUpWith(gold, gem);
        var before = server.Dump();

        var result = await server.ResultOf("/command/buy-package", account, new { id, orderid, useGem });

        Assert.Equal(INVALID_PARAMETER, result);
        Assert.Equal(before, server.Dump());
    }

    public void Dispose() => server.Dispose();
}

namespace Ferrowyn.GameServer.Economy;

/// <summary>Takes payments exactly as the client books them, since not every reply corrects its wallet.</summary>
internal sealed class Wallets(GameData data)
{
    /// <param name="useGem">Lets a player who is short pay all their gold, and gems for the rest.</param>
    /// <exception cref="RefusalException">The player cannot afford it.</exception>
    public void Charge(Player player, int gold, bool useGem)
    {
        var wallet = player.Status;
        var gems = GemPrices.ForGold(gold - wallet.Gold, data.Variables.GoldExponentRate);
        if (gems > (useGem ? wallet.Gem : 0))
            throw RefusalException.Invalid(useGem ? "There are not enough gems." : "There is not enough gold.");

        wallet.Gold = int.Max(wallet.Gold - gold, 0);
        wallet.Gem -= gems;
    }
}

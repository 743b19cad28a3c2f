using Ferrowyn.GameServer.Economy;
using Ferrowyn.GameServer.Pictures;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Makes a blueprint of a hangar slot's design, for the price that the client has already booked.</summary>
internal sealed class Publisher(
    GameData data, Hangars hangars, BlueprintStore blueprints, PictureStore pictures, Wallets wallets, Call call)
{
    private static readonly (byte, byte, byte) Ground = (44, 86, 128);

    /// <param name="picture">Null to draw one from the design.</param>
    /// <exception cref="RefusalException">The slot is empty, the list full, a word is bad, or the gold short.</exception>
    public BlueprintItem Publish(Player player, NewBody body, Picture? picture)
    {
        var status = player.Status;
        var variables = data.Variables;
        if (status.Blueprints.Count >= variables.BlueprintMaxCount)
            throw RefusalException.Invalid("The player holds as many blueprints as may be held.");

        if (data.BadWords.AreIn(body.Bpname) || data.BadWords.AreIn(body.Bpdescription))
            throw new RefusalException(ResultCodes.BAD_WORD, "Choose other words.");

        var design = hangars.Find(player, body.Name) ?? throw RefusalException.Invalid("The hangar is empty.");
        var level = variables.XPLevelAt(status.Xp);
        var prices = variables.BlueprintCostGold;
        var price = prices.IsEmpty ? 0 : prices[int.Min(level, prices.Length) - 1];
        wallets.Charge(player, price, useGem: true);

        // The figures that the client sends are its own sums; the market lists the server's.
        var vehicle = Designs.Read(design);
        var (offense, rof, defense) = Strength.Of(vehicle, data);
        var item = new BlueprintItem(
            Bpuids.Next(), level, player.Uid, player.Username, body.Bpname.Trim(), body.Bpdescription, call.Now,
            offense, rof, defense, Access: 0, Shares: 0);
        blueprints.Add(item, design);
        picture ??= Portrait.Of(vehicle, Ground);
        pictures.Store(player, BlueprintStore.PictureName + item.Bpuid, picture);
        status.Blueprints.Add(item);
        return item;
    }
}

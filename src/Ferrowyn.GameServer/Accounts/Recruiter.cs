using System.Globalization;
using Ferrowyn.GameServer.Social;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Makes new accounts, with all that a player starts with.</summary>
internal sealed class Recruiter(
    GameData data, Players players, Hangars hangars, Mailbox mailbox, Call call, ServerOptions options)
{
    /// <summary>Keys of the game's texts.</summary>
    public const string WelcomeSubject = "Mail:Welcome";

    /// <inheritdoc cref="WelcomeSubject"/>
    public const string WelcomeText = "Mail:Welcome:Desc";

    /// <summary>
    /// The welcome mail's text and, on a line of its own, the gold that it brings: a content of its own, whose keys the
    /// game looks up between double braces and whose mark it breaks the line at.
    /// </summary>
    public static string WelcomeContent(int gold) =>
        "{{" + WelcomeText + "}}@NEWLINE+" + gold.ToString(CultureInfo.InvariantCulture) + " {{Gold}}";

    public Player Enlist(string username, string passwordHash)
    {
        var kit = data.StarterKit;
        var player = new Player
        {
            Uid = RandomIds.Next(),
            Username = username,
            TimeCreate = call.Now,
            Status = new Status
            {
                Gold = kit.Gold,
                Gem = kit.Gem,
                Rating = kit.Rating,
                RatingHighest = kit.Rating,
                Slot = Hangars.First,
                SlotDefense = Hangars.First,
                Inventory = kit.Unlocked.ToDictionary(
                    classId => classId,
                    classId => new InventoryItem(Unlocked: 1, Level: 1, kit.UpgradePoints.GetValueOrDefault(classId))),
                Progress = new[]
                {
                    new ProgressItem(ProgressItem.GoldMine, call.Now, Duration: 0),
                    new ProgressItem(ProgressItem.SupplyDepot, call.Now, kit.FirstSupplySeconds),
                }.ToDictionary(timer => timer.Key),
            },
        };

        options.PrepareNewPlayer?.Invoke(player);
        players.Add(player, passwordHash);
        if (data.Vehicles.Starter is { } starter)
            hangars.Store(player, Hangars.First, starter);

        if (kit.WelcomeGold > 0)
            mailbox.SendFromServer(player, WelcomeSubject, WelcomeContent(kit.WelcomeGold), kit.WelcomeGold);

        return player;
    }
}

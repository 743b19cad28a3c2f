namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// The free boxes of the base: the supply depot's, every "SupplyDepotDuration" seconds, and the theater's after an
/// advert, followed by a cool-down. Each is given once a wait; a request sent again after its reply was lost gets the
/// first reply.
/// </summary>
internal sealed class Supplies(GameData data, Database database, BoxOpener opener, Call call)
{
    public const string TheaterCooldown = "TheaterAd";

    /// <summary>Both give the jade box of the player's league.</summary>
    private const int SupplyGrade = 2;

    /// <summary>Half an hour between the theater's adverts.</summary>
    private const int TheaterCooldownSeconds = 1800;

    public RawJson FromDepot(Player player) =>
        Give(player, ProgressItem.SupplyDepot, data.Variables.SupplyDepotDuration, box => new { box });

    public RawJson FromTheater(Player player) =>
        Give(player, TheaterCooldown, TheaterCooldownSeconds, box => new
        {
            box,
            progress = player.Status.Progress[TheaterCooldown],
        });

    /// <summary>Opens the box when the timer under the key has run out, and starts it again now.</summary>
    /// <param name="reply">What the reply holds besides the opened box.</param>
    private RawJson Give(Player player, string key, int seconds, Func<OpenedBox, object> reply)
    {
        var progress = player.Status.Progress;
        if (progress.GetValueOrDefault(key) is { } timer && timer.StartTime + timer.Duration > call.Now)
        {
            return Earlier(player, key, timer.StartTime)
                ?? throw RefusalException.Invalid("The box is not there yet.");
        }

        var box = opener.Open(player, opener.IdFor(SupplyGrade, player.Status.Rating));
        progress[key] = new ProgressItem(key, call.Now, seconds);
        var text = RawJson.Of(reply(box));
        database.Execute($"""
            REPLACE INTO supplies (uid, key, starttime, reply) VALUES ({player.Uid}, {key}, {call.Now}, {text.Text})
            """);
        return text;
    }

    // Only the reply that started the running timer is the one that was lost.
    private RawJson? Earlier(Player player, string key, int start) => database.First(
        $"SELECT reply FROM supplies WHERE uid = {player.Uid} AND key = {key} AND starttime = {start}",
        row => new RawJson(row.GetString(0)));
}

/*
 * Connects the blueprint routes to the store, publisher, market and fitter that do the work; the
 * handlers keep no state of their own. A player's blueprint lives in two places, the published row
 * in BlueprintStore and an entry in player.Status.Blueprints, and code that changes one often has
 * to change the other. In such an entry, Access is 0 or 1 for the player's own design and -1 for a
 * bought copy. Refusals reach the caller either as a Reply.Invalid returned here or as a
 * RefusalException thrown further down.
 */
using System.Globalization;
using System.Text.Json;
using Ferrowyn.GameServer.Pictures;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Publishing designs, sharing them, and the markets where others buy and place them.</summary>
internal static class BlueprintEndpoints
{
    private const int RankLength = 50;
    /// <summary>
    /// Bounds the work of one share-count request, because each distinct id costs a query of its
    /// own.
    /// </summary>
    private const int MostCounted = 100;

    // Far beyond the design area, yet nowhere near where a float loses the fractions of a block.
    private const float FarthestCentre = 1000f;

    /// <summary>
    /// How far back each ranking reaches, a month being 30 days and a year 365. int.MaxValue marks
    /// a period without a cut-off; "all" and "recent" both have it and differ only in how the list
    /// is ordered.
    /// </summary>
    private static readonly Dictionary<string, int> PeriodSeconds = new()
    {
        ["all"] = int.MaxValue,
        ["yearly"] = 365 * 86400,
        ["monthly"] = 30 * 86400,
        ["weekly"] = 7 * 86400,
        ["daily"] = 86400,
        ["recent"] = int.MaxValue,
    };

    public static void Map(EndpointMap app)
    {
        MapOwnBlueprints(app);
        MapReading(app);
        MapMarkets(app);
        MapPlacing(app);
    }

    private static void MapOwnBlueprints(EndpointMap app)
    {
        app.MapCommand("/blueprint/generate", (Player player, NewBody body, Publisher publisher) =>
        {
            // Without a picture, the publisher draws a portrait from the design.
            var item = publisher.Publish(player, body, picture: null);
            return Reply.Ok(new { bpuid = item.Bpuid, level = item.Level });
        });

        app.MapUpload("/blueprint/generate-with-image", Picture.LargestUploadBytes,
            (Player player, NewBody body, Publisher publisher, Call call) =>
            {
                // The upload is turned into a picture before Publish runs, so if that throws,
                // nothing has been charged or stored.
                var item = publisher.Publish(player, body, Picture.From(call.File));
                return Reply.Ok(new { bpuid = item.Bpuid, level = item.Level });
            });

        app.MapUpload("/command/upload-image", Picture.LargestUploadBytes,
            (Player player, BpuidBody body, BlueprintStore blueprints, PictureStore pictures, Call call) =>
            {
                var item = blueprints.Require(body.Bpuid);
                // Compares with the published record's author, so holding a bought copy is not
                // enough.
                if (item.Uid != player.Uid)
                    return Reply.Invalid("Only its author may picture a blueprint.");

                // The author's uid and this name together are the key by which the .jpg route
                // finds the picture and the store's Remove deletes it.
                pictures.Store(player, BlueprintStore.PictureName + item.Bpuid, Picture.From(call.File));
                return Reply.Ok();
            });

        app.MapCommand("/blueprint/change", (Player player, AccessBody body, BlueprintStore blueprints) =>
        {
            var item = blueprints.Require(body.Bpuid);
            // Access of 0 or more picks the player's own entry. An author who removed a design
            // that had shares still has the published row but no entry, so the index is -1 and the
            // design can't be shared again.
            var index = player.Status.Blueprints.FindIndex(own => own.Bpuid == item.Bpuid && own.Access >= 0);
            if (item.Uid != player.Uid || index < 0)
                return Reply.Invalid("Only its author may share a blueprint.");

            // The row decides what rankings, offers and lookups show, while the entry is the
            // player's own list, so both must change together.
            blueprints.SetAccess(item.Bpuid, body.Access);
            player.Status.Blueprints[index] = player.Status.Blueprints[index] with { Access = body.Access };
            return Reply.Ok();
        });

        app.MapCommand("/blueprint/remove", (Player player, BpuidBody body, BlueprintStore blueprints) =>
        {
            // Only the form of the id is checked, so an entry can still be removed when its
            // published row is gone.
            var bpuid = Bpuids.Require(body.Bpuid);
            var index = player.Status.Blueprints.FindIndex(held => held.Bpuid == bpuid);
            if (index < 0)
                return Reply.Invalid("The player holds no such blueprint.");

            // A copy goes from the holder's list alone. The author's own takes the published one with it, unless
            // somebody bought it: then it is only withdrawn, so that the copies paid for still work.
            var held = player.Status.Blueprints[index];
            player.Status.Blueprints.RemoveAt(index);
            if (held.Access >= 0 && blueprints.Find(bpuid) is { } item && item.Uid == player.Uid)
            {
                // With 3 shares the row stays at access 0 and buyers can still load the design;
                // with 0 the row and its picture are deleted.
                if (item.Shares > 0)
                    blueprints.SetAccess(bpuid, 0);
                else
                    blueprints.Remove(item);
            }

            return Reply.Ok();
        });
    }

    private static void MapReading(EndpointMap app)
    {
        app.MapRead("/blueprint/get", (Player player, BpuidBody body, BlueprintStore blueprints) =>
        {
            // This throws for an unknown or hidden blueprint, so the design read below has a row
            // to come from.
            var item = RequireVisible(player, blueprints, body.Bpuid);
            return Reply.Ok(new { blueprint = new { data = blueprints.FindDesign(item.Bpuid) } });
        });

        // Anyone may look a public blueprint up by its id, so its record comes bare.
        app.MapRead("/api/blueprints/{bpuid}", (Call call, BlueprintStore blueprints) =>
            blueprints.Find(Bpuids.Require(call.PathValue("bpuid"))) is { Access: > 0 } item
                ? Reply.Content(JsonSerializer.SerializeToUtf8Bytes(item, Wire.Json), "application/json")
                : Reply.Invalid("Unknown blueprint."));

        app.MapRead("/blueprint/get-share-count", (Player _, BpuidBody body, BlueprintStore blueprints) =>
            Reply.Ok(new { count = blueprints.Require(body.Bpuid).Shares }));

        app.MapRead("/blueprint/get-share-counts", (Player _, CountsBody body, BlueprintStore blueprints) =>
        {
            // Unknown ids are left out rather than refused: asking for A, A and an unknown B
            // returns one entry, for A.
            var counts = new Dictionary<string, int>();
            foreach (var bpuid in body.Bpuids.Distinct())
            {
                if (blueprints.Find(bpuid) is { } item)
                    counts[bpuid] = item.Shares;
            }

            return Reply.Ok(new { counts });
        });

        app.MapGet("/blueprints/{bpuid}.jpg", (Call call, BlueprintStore blueprints, PictureStore pictures) =>
            Bpuids.IsWellFormed(call.PathValue("bpuid"))
            && blueprints.Find(call.PathValue("bpuid")) is { } item
            && pictures.Find(item.Uid, BlueprintStore.PictureName + item.Bpuid) is { } picture
                ? Reply.Content(picture.Content, picture.ContentType)
                : Reply.NotFound);
    }

    private static void MapMarkets(EndpointMap app)
    {
        app.MapRead("/api/blueprintrank/{level}/{period}", (Player _, Call call, BlueprintStore blueprints) =>
        {
            // NumberStyles.None takes digits alone, so "+5", "-1" and " 5" fail here, as does a
            // number too large for an int.
            var isLevel = int.TryParse(call.PathValue("level"), NumberStyles.None, CultureInfo.InvariantCulture, out var level);
            if (!isLevel || level < 1
                || !PeriodSeconds.TryGetValue(call.PathValue("period"), out var seconds))
                return Reply.Invalid("There is no such ranking.");

            // For "weekly" at time 1,000,000,000 this gives 999,395,200, and older blueprints drop
            // out. Without a cut-off, 0 lets all later dates through.
            var since = seconds == int.MaxValue ? 0 : call.Now - seconds;
            // The level is an upper limit, not an exact match. "recent" sorts by date alone; the
            // other periods put the most shared first.
            var list = blueprints.Public(level, since, call.PathValue("period") == "recent", RankLength);
            return Reply.Ok(new { list });
        });

        app.MapCommand("/command/refresh-market", (Player player, Market market) =>
        {
            // Asking again before the offer expires returns the stored one with its old time; only
            // an expired or absent offer is drawn anew and written.
            var (offer, refreshedTime) = market.OfferFor(player);
            return Reply.Ok(new { data = offer, refreshedTime });
        });

        app.MapCommand("/blueprint/buy", (Player player, BpuidBody body, Market market) =>
        {
            // Buy throws when it refuses, so the balances below are read only after a purchase.
            // Gems are sent too, since they make up for missing gold.
            market.Buy(player, body.Bpuid);
            return Reply.Ok(new { gold = player.Status.Gold, gem = player.Status.Gem });
        });
    }

    private static void MapPlacing(EndpointMap app)
    {
        app.MapRead("/blueprint/check", (Player player, CheckBody body, Fitter fitter) =>
            Reply.Ok(new { data = fitter.Check(player, body.Name, body.Bpuid, body.Cheat) }));

        // Classes that the player can't use are left out and the rest is placed, so a filled
        // "locked" list still means success.
        app.MapCommand("/blueprint/deploy", (Player player, DeployBody body, Fitter fitter) =>
            Reply.Ok(new { locked = fitter.Deploy(player, body.Name, body.Bpuid, (body.X, body.Y), body.Clear, body.Cheat) }));

        app.MapCommand("/blueprint/deploy-random", (Player player, SlotBody body, Fitter fitter) =>
        {
            var (bpuid, locked) = fitter.DeployAny(player, body.Name);
            return Reply.Ok(new { bpuid, locked });
        });
    }

    /// <summary>A public blueprint, or one that the player holds.</summary>
    internal static BlueprintItem RequireVisible(Player player, BlueprintStore blueprints, string bpuid)
    {
        // Uses the published row's Access, not the entry's, and matches holders by id. Buyers
        // therefore still see a blueprint that its author has since made private.
        var item = blueprints.Require(bpuid);
        return item.Access > 0 || player.Status.Blueprints.Any(held => held.Bpuid == item.Bpuid)
            ? item
            : throw RefusalException.Invalid("The blueprint is private.");
    }

    private record BpuidBody(string Bpuid) : ICheckedBody
    {
        public string? FindFault() => Bpuids.IsWellFormed(Bpuid) ? null : "That is not a blueprint's id.";
    }

    /// <summary>
    /// Naming ICheckedBody again lets this record replace the inherited check for calls through the
    /// interface, while a plain FindFault() still means the base's id check.
    /// </summary>
    private sealed record AccessBody(string Bpuid, int Access) : BpuidBody(Bpuid), ICheckedBody
    {
        /// <summary>
        /// The access is looked at only once the id is sound. Clients can't send -1, which marks
        /// bought copies.
        /// </summary>
        string? ICheckedBody.FindFault() => FindFault() ?? (Access is 0 or 1 ? null : "A blueprint is public or private.");
    }

    private sealed record CountsBody(IReadOnlyList<string> Bpuids) : ICheckedBody
    {
        /// <summary>
        /// The count is taken before duplicates are dropped, so 101 equal ids are refused. The
        /// class needs its Blueprints prefix because the property Bpuids hides it here.
        /// </summary>
        public string? FindFault() => Bpuids.Count is > 0 and <= MostCounted && Bpuids.All(Blueprints.Bpuids.IsWellFormed)
            ? null
            : "Those are not blueprints' ids.";
    }

    private sealed record SlotBody(string Name);

    private sealed record CheckBody(string Name, string Bpuid, bool Cheat = false) : BpuidBody(Bpuid);

    /// <param name="Clear">Replaces the slot's design; otherwise the blueprint's blocks join it.</param>
    private sealed record DeployBody(string Name, string Bpuid, float X, float Y, bool Clear = false, bool Cheat = false)
        : BpuidBody(Bpuid), ICheckedBody
    {
        /// <summary>
        /// A NaN compares false with everything, so it is refused like an infinity; exactly 1000 or
        /// -1000 passes.
        /// </summary>
        string? ICheckedBody.FindFault() => FindFault()
            ?? (float.Abs(X) <= FarthestCentre && float.Abs(Y) <= FarthestCentre ? null : "The place is out of reach.");
    }
}

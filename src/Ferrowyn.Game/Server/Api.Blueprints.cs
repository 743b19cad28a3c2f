using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Publishing, finding, buying and placing blueprints. In a body, "name" is the hangar slot.
public sealed partial class Api
{
    /// <param name="cb">Given the code, the error and the new blueprint's uid.</param>
    public void GenerateBlueprint(
        string slot, string name, string description, int offense, int rof, int defense,
        Action<int, string?, string?> cb)
    {
        var body = new { sid, name = slot, bpname = name, bpdescription = description, offense, rof, defense };
        Send("/blueprint/generate", body, reply => cb(reply.Code, reply.Error, reply.Text("bpuid")));
    }

    public void ChangeBlueprint(string bpuid, int access, Callback cb) =>
        Add("/blueprint/change", new { sid, bpuid, access }, cb);

    public void GetBlueprintShareCount(string bpuid, Action<string?, int> cb) =>
        SendForCount("/blueprint/get-share-count", new { sid, bpuid }, cb);

    public void GetBlueprintShareCounts(IEnumerable<string> bpuids, Action<string?, Dictionary<string, int>?> cb) =>
        SendForRecord("/blueprint/get-share-counts", new { sid, bpuids = bpuids.ToArray() }, cb, "counts");

    /// <param name="cb">Given the market's offer, and the time at which it was made.</param>
    public void RefreshMarket(Action<string?, User.Blueprints?, int> cb) =>
        Send("/command/refresh-market", new { sid }, reply =>
            cb(reply.Error, reply.Record<User.Blueprints>(), reply.Int("refreshedTime")));

    public void GetBlueprintRank(int level, string period, Action<string?, User.Blueprints?> cb)
    {
        var key = $"{level}{period}";
        if (!cacheBlueprintRanks.Expired(key))
        {
            cb(null, cacheBlueprintRanks.Get(key));
            return;
        }

        Send($"/api/blueprintrank/{level}/{period}", new { sid }, reply =>
        {
            var list = reply.Record<User.Blueprints>("list");
            cb(reply.Error, list);
            if (reply.IsSuccess)
                cacheBlueprintRanks.Update(key, list);
        });
    }

    /// <summary>The server is asked once in a run; later callers share the same object.</summary>
    public void GetBlueprint(string bpuid, Action<string?, JObject?> cb)
    {
        if (!cacheBlueprint.Expired(bpuid))
        {
            cb(null, cacheBlueprint.Get(bpuid));
            return;
        }

        Send("/blueprint/get", new { sid, bpuid }, reply =>
        {
            var blueprint = reply["blueprint"] as JObject;
            if (reply.IsSuccess)
                cacheBlueprint.Update(bpuid, blueprint);

            cb(reply.Error, blueprint);
        });
    }

    public void BuyBlueprint(string bpuid, WalletCallback cb) =>
        SendForWallet("/blueprint/buy", new { sid, bpuid }, cb);

    /// <param name="cb">Given the block classes that the player may not use.</param>
    public void DeployBlueprint(
        string name, string bpuid, float x, float y, bool clear, Action<string?, List<string>?> cb) =>
        SendForRecord("/blueprint/deploy", new { sid, name, bpuid, x, y, clear, cheat }, cb, "locked");

    public void RemoveBlueprint(string bpuid, Callback cb) => Add("/blueprint/remove", new { sid, bpuid }, cb);

    public void CheckBlueprint(string name, string bpuid, Action<string?, BlueprintCheck?> cb) =>
        SendForRecord("/blueprint/check", new { sid, name, bpuid, cheat }, cb);

    public void DeployRandomBlueprint(string name, Callback cb) =>
        Add("/blueprint/deploy-random", new { sid, name }, cb);

    /// <summary>Whether a blueprint keeps within the player's deploy points.</summary>
    public sealed class BlueprintCheck
    {
        /// <summary>By block category.</summary>
        public OrderedDictionary<string, Type> type = [];

        public bool deployable;

        public sealed class Type
        {
            /// <summary>What the blueprint needs.</summary>
            public int point;

            /// <summary>What the player may use.</summary>
            public int max;
        }
    }
}

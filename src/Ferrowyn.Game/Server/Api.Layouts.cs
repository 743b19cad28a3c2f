using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Server;

// Stored vehicle layouts. A slot is named by its Block.Slot, in lower case.
public sealed partial class Api
{
    /// <summary>Stands in the place of a uid to ask for a mission's layout.</summary>
    public const string MissionUID = "mission";

    public void GetPackage(string id, Action<string?, JObject?> cb) => SendForData("/package", new { id }, cb);

    /// <param name="uid">Empty for the player's own layout.</param>
    public void GetState(string? uid, string name, Action<string?, JObject?> cb)
    {
        if (string.IsNullOrEmpty(uid))
            SendForData("/state", new { sid, name }, cb);
        else if (uid == MissionUID)
            SendForData("/state/mission", new { sid, name }, cb);
        else
            SendForData("/state/other", new { sid, ouid = uid, name }, cb);
    }

    /// <param name="cb">Given the layout of the mission's next battle.</param>
    public void DailyMission(string mission, Action<string?, JObject?> cb) =>
        SendForData("/command/dailymission", new { sid, mission }, cb);

    public void SetDefaultSlot(string name, Callback cb) =>
        Add("/command/defaultslot", new { sid, name = name.ToLowerInvariant() }, cb);

    public void SetDefenseSlot(string name, Callback cb) =>
        Add("/command/defenseslot", new { sid, name = name.ToLowerInvariant() }, cb);

    /// <summary>Saves a vehicle document in a slot. The document is written out only when its turn comes.</summary>
    public void Rebuild(string name, object document, Callback cb) =>
        Add("/command/rebuild", new { sid, name, data = document, cheat }, cb);
}

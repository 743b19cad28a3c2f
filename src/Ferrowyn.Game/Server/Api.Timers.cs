namespace Ferrowyn.Game.Server;

// The production of upgrade points and the unlocking of box slots. An advert shortens either; the "Ready" request
// goes before the advert, the other after it.
public sealed partial class Api
{
    public delegate void StartBoxCallback(string? error, string? slotid, int start, User.Progress.Item? progress);

    /// <summary>Gold and gems are the wallet's new totals.</summary>
    public delegate void CompleteBoxCallback(string? error, string? slotid, Box? box, int gold, int gem, int bonusbox);

    public void StartUpgradePointProduction(string bcid, int count, bool useGem, WalletCallback cb) =>
        SendForWallet("/command/start-upgrade-point-production", new { sid, bcid, count, useGem }, cb);

    public void CompleteUpgradePointProduction(string bcid, bool useGem, WalletCallback cb) =>
        SendForWallet("/command/complete-upgrade-point-production", new { sid, bcid, useGem }, cb);

    public void SkipUpgradePointProductionByAd_Ready(Callback cb) =>
        Add("/command/skip-upgrade-point-production-ad-ready", new { sid }, cb);

    /// <param name="cb">Given the skips left.</param>
    public void SkipUpgradePointProductionByAd(int channel, string bcid, Action<string?, int> cb) =>
        SendForCount("/command/skip-upgrade-point-production-ad", new { sid, channel, bcid, cheat }, cb);

    /// <param name="slotid">From <see cref="User.BoxSlot.makeKey"/>.</param>
    public void StartBoxSlotUnlock(string slotid, StartBoxCallback cb) =>
        Send("/command/start-box-slot-unlock", new { sid, slotid }, reply =>
            cb(reply.Error, reply.Text("slotid"), reply.Int("start"), reply.Progress));

    public void SkipBoxSlotUnlockByAd_Ready(Callback cb) =>
        Add("/command/skip-box-slot-unlock-ad-ready", new { sid }, cb);

    /// <param name="cb">Given the slot's key, and the skips left.</param>
    public void SkipBoxSlotUnlockByAd(int channel, string slotid, Action<string?, string?, int> cb) =>
        Send("/command/skip-box-slot-unlock-ad", new { sid, channel, slotid, cheat }, reply =>
            cb(reply.Error, reply.Text("slotid"), reply.Int("count")));

    public void CompleteBoxSlotUnlock(string slotid, bool useGem, CompleteBoxCallback cb) =>
        Send("/command/complete-box-slot-unlock", new { sid, slotid, useGem }, reply => cb(
            reply.Error, reply.Text("slotid"), reply.Box, reply.Int("gold"), reply.Int("gem"), reply.Int("bonusbox")));
}

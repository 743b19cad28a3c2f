namespace Ferrowyn.Game.Server;

// Moving an account to another device.
public sealed partial class Api
{
    /// <param name="cb">Given the transfer code.</param>
    public void TransferTakeOut(Action<string?, string?> cb) =>
        Send("/transfer/take-out", new { sid }, reply => cb(reply.Error, reply.Text("data")));

    public void TransferTakeOutLock(string code, Callback cb) => Add("/transfer/take-out-lock", new { sid, code }, cb);

    /// <summary>Makes the code's account this device's, under a new password. The caller logs in next.</summary>
    /// <param name="cb">Given the account's uid.</param>
    public void TransferTakeIn(string code, string password, SocialLink? link, Action<string?, string?> cb) =>
        Send("/transfer/take-in", new { code, password, link }, reply =>
        {
            if (reply.IsSuccess)
                SaveAccountInfo(reply.Text("uid") ?? "", password);

            cb(reply.Error, reply.Text("uid"));
        });
}

namespace Ferrowyn.Game.Social;

// What a row offers besides its replay: sharing it with the clan, and a revenge battle for an attack on the base.
public sealed partial class DialogLog
{
    private const int ClanMessageLength = 64;

    private static void ShareToClan(string battleuid)
    {
        var text = L.Format("clan member {0} shared replay.", App.Instance.mine.GetUserName());
        UI.Instance.dialogInput.Show(L.Get("Share to Clan"), "", text, "", ClanMessageLength, message =>
            Api.Instance.AddClanTimeline(message, null, battleuid, (code, _, _) =>
            {
                if (code != Api.Results.SUCCESS)
                    Toast.Instance.Add(code);
                else
                    Toast.Instance.Add(L.Get("shared replay."));
            }), closable: true);
    }

    /// <summary>The server checks that the attack may still be answered, and takes that chance away.</summary>
    private static void TakeRevenge(User.BattleLogItem entry) =>
        Api.Instance.Revenge(entry.battleuid, error =>
        {
            if (error is not null)
            {
                // The title is shown as it stands, in every language.
                UI.Instance.dialogMessage.Show("Error", L.Get("Internal error"), error);
                return;
            }

            HideAll();
            UI.Instance.StartRevengeBattle(entry.enemy.uid);
        });
}

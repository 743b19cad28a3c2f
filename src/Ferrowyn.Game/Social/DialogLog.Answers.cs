namespace Ferrowyn.Game.Social;

// What a row offers besides its replay: sharing it with the clan, and a revenge battle for an attack on the base.
public sealed partial class DialogLog
{
    private static void ShareToClan(string battleuid) => ClanSharing.Ask(
        L.Format("clan member {0} shared replay.", App.Instance.mine.GetUserName()), L.Get("shared replay."),
        bpuid: null, battleuid);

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

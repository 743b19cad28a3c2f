namespace Ferrowyn.Game.Social;

/// <summary>The popup in which a player words the clan message that shares a blueprint or a replay.</summary>
public static class ClanSharing
{
    private const int MessageLength = 64;

    /// <summary>Offers a message to edit and posts it with what is shared; a toast tells how it went.</summary>
    /// <param name="message">The message offered, already worded.</param>
    /// <param name="sharedText">The toast once the clan has it.</param>
    public static void Ask(string message, string sharedText, string? bpuid, string? battleuid) =>
        UI.Instance.dialogInput.Show(L.Get("Share to Clan"), "", message, "", MessageLength, typed =>
            Api.Instance.AddClanTimeline(typed, bpuid, battleuid, (code, _, _) =>
            {
                if (code != Api.Results.SUCCESS)
                    Toast.Instance.Add(code);
                else
                    Toast.Instance.Add(sharedText);
            }), closable: true);
}

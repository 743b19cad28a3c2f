namespace Ferrowyn.Game.Social;

/// <summary>The small popup beside a member's row through which an officer promotes, demotes or removes him.</summary>
// TODO: the popup itself, with its template and the three requests.
public sealed class DialogClanMemberEdit : Dialog
{
    public void Show(SceneObject parent, string? cuid, int level, string uid, string? username, int myLevel)
    {
    }
}

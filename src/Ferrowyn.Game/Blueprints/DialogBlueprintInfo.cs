namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// One blueprint in full: its picture, texts, author, hash id, level limit, share count and figures, with a download,
/// a battle test, a share on the clan's timeline, the author's profile and a search by hash id.
/// </summary>
// TODO: the dialog itself: its texts and figures, the picture, the download face, the battle test that brings it back
// afterwards, the share on the clan's timeline, the fetch by hash id and the search. Until then it opens nothing.
public sealed class DialogBlueprintInfo : Dialog
{
    public enum Result
    {
        Downloaded = 0,
    }

    /// <param name="callback">Told of a download from this dialog; may be null.</param>
    public void Show(User.Blueprints.Item bp, Action<Result>? callback)
    {
    }

    /// <summary>Fetches the record first. An empty id does nothing.</summary>
    public void Show(string? bpuid, Action<Result>? callback)
    {
    }

    /// <summary>Asks for a hash id and shows that blueprint.</summary>
    public void ShowSearchDialog()
    {
    }

    public void RefreshShareCount(string bpuid)
    {
    }
}

/*
 * Drives the follow button of the profile dialog in step with the player's bookmarks. ShowBookmark
 * asks BookmarkManager whether the shown player is followed, and SetBookmarkButton then sets the
 * look and a click action that calls ToggleBookmark with that state. Answers arrive through
 * callbacks, so the button is touched only while shownUid still names the player asked about.
 */
namespace Ferrowyn.Game.Social;

// Following and unfollowing the shown player.
public sealed partial class DialogProfile
{
    /// <summary>Gives the follow button the look and the action for a player followed or not.</summary>
    public void SetBookmarkButton(string uid, bool exist)
    {
        var refs = buttonBookmark.Require<ImageRefs>().images;
        Util.UI.SetImage(buttonBookmark, ProfileParts.Image, refs[exist ? 0 : 1]);
        Util.UI.SetButtonInteractable(buttonBookmark, true);
        Util.UI.SetButtonListener(buttonBookmark, () => ToggleBookmark(uid, exist));
    }

    private void ShowBookmark(string uid, bool other)
    {
        buttonBookmark.Active = other;
        if (!other)
            return;

        // Not to be pressed before it knows which way it goes.
        Util.UI.SetButtonInteractable(buttonBookmark, false);
        BookmarkManager.Exist(uid, exist =>
        {
            // Another profile may have been opened since the question was asked, and its button
            // must not take this answer.
            if (shownUid == uid)
                SetBookmarkButton(uid, exist);
        });
    }

    private void ToggleBookmark(string uid, bool exist)
    {
        Util.UI.SetButtonInteractable(buttonBookmark, false);
        // The list is read first because its count decides whether one more may be added. Removal
        // is tested before the limit, so a full list can still be shortened.
        BookmarkManager.Get((error, bookmarks) =>
        {
            if (error is not null)
                Failed(error);
            else if (exist)
                BookmarkManager.Remove(uid, failure => Changed(failure, followed: false, "Toast:Bookmarks remove"));
            else if (bookmarks.Count >= Config.bookmarkLimit)
                Refused();
            else
                BookmarkManager.Add(uid, failure => Changed(failure, followed: true, "Toast:Bookmarks add"));
        });

        void Changed(string? failure, bool followed, string toast)
        {
            if (failure is not null)
            {
                Failed(failure);
                return;
            }

            // Rebinds the button with the new state, so the next press does the opposite.
            if (shownUid == uid)
                SetBookmarkButton(uid, followed);

            UI.Instance.dialogFriends.RefreshBookmarks();
            Toast.Instance.Add(L.Get(toast));
        }

        void Refused()
        {
            if (shownUid == uid)
                Util.UI.SetButtonInteractable(buttonBookmark, true);

            Toast.Instance.Add(L.Get("Toast:Too many Bookmarks"));
        }

        // The button keeps its look, and may be pressed again.
        void Failed(string failure)
        {
            if (shownUid == uid)
                Util.UI.SetButtonInteractable(buttonBookmark, true);

            Toast.Instance.Error(failure);
        }
    }
}

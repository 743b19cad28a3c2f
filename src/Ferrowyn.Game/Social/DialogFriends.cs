namespace Ferrowyn.Game.Social;

/// <summary>The players that the player follows, his own row first, each opening a profile.</summary>
public sealed class DialogFriends : Dialog
{
    /// <summary>The tint of the player's own row in the social lists.</summary>
    public static readonly Color mineBackgroundColor = new(0.8f, 1f, 0.8f, 1f);

    private SceneObject buttonFacebook = null!;
    private SceneObject buttonInvite = null!;
    private SceneObject buttonFriends = null!;
    private SceneObject buttonBookmarks = null!;

    /// <summary>The friends' list, which this game leaves empty.</summary>
    private SceneObject scrollRect = null!;

    private SceneObject scrollRectBookmark = null!;
    private Label textEmpty = null!;

    /// <summary>Always opens on the follow list: the friends' tab has no use of its own.</summary>
    public new void Show(bool visible = true)
    {
        base.Show(true);
        if (!visible)
            return;

        // Here and not once, since a restart may have brought another language.
        Util.UI.SetText(buttonFacebook, ThemeParts.Text, L.Get("Facebook Connect"));
        Util.UI.SetText(buttonInvite, ThemeParts.Text, L.Get("Invite"));
        Util.UI.SetText(buttonFriends, ProfileParts.TextName, L.Get("Friends"));
        Util.UI.SetText(buttonBookmarks, ProfileParts.TextName, L.Get("Follow"));
        SelectMode(friendMode: false);
        RefreshBookmarks();
    }

    public void SelectMode(bool friendMode)
    {
        SetButtonSelected(buttonFriends, friendMode);
        SetButtonSelected(buttonBookmarks, !friendMode);
        scrollRect.Active = friendMode;
        scrollRectBookmark.Active = !friendMode;
        Util.UI.SetText(Object, ProfileParts.TextTitle, L.Get(friendMode ? "Friends" : "Follow"));
        Util.UI.SetText(
            Object, ProfileParts.TextDescription, L.Get(friendMode ? "Your friends list" : "Your follow list"));
    }

    /// <summary>The first picture of the button's pair when selected, the second when not.</summary>
    public static void SetButtonSelected(SceneObject? item, bool selected)
    {
        if (item is null || item.Get<ImageRefs>() is not { images.Count: >= 2 } refs)
            return;

        Util.UI.SetImage(item, refs.images[selected ? 0 : 1]);
    }

    /// <summary>
    /// Lists the follows again, the player's own row first. That row stays in the cached list, so it counts towards
    /// the limit of follows and tells that the player "follows" himself.
    /// </summary>
    public void RefreshBookmarks()
    {
        var picture = App.SpriteReference["ui_icon_profile"];
        textEmpty.Object.Active = false;
        BookmarkManager.Get((_, bookmarks) =>
        {
            var mine = App.Instance.mine;
            var me = Api.Instance.uid;
            bookmarks[me] = new BookmarkItem
            {
                username = mine.GetUserName() + " (" + L.Get("me") + ")",
                rating = mine.GetRating(),
                xp = mine.GetXP(),
            };

            var uids = new List<string> { me };
            foreach (var uid in bookmarks.Keys)
            {
                if (uid != me)
                    uids.Add(uid);
            }

            textEmpty.Object.Active = uids.Count == 0;
            var panel = scrollRectBookmark.Part(ProfileParts.ScrollPanelBookmark);
            Util.UI.UpdateList(panel, "ItemFriend", uids, (row, uid) => FillRow(row, uid, bookmarks[uid], picture),
                horizontal: false);
        });
    }

    protected override void OnCreate()
    {
        buttonFacebook = Object.Part(ProfileParts.ButtonFacebook);
        buttonInvite = Object.Part(ProfileParts.ButtonInvite);
        buttonFriends = Object.Part(ProfileParts.ButtonFriends);
        buttonBookmarks = Object.Part(ProfileParts.ButtonBookmarks);
        scrollRect = Object.Part(ProfileParts.ScrollRect);
        scrollRectBookmark = Object.Part(ProfileParts.ScrollRectBookmark);
        textEmpty = Object.Part<Label>(ProfileParts.TextEmpty);

        Util.UI.SetButtonListener(buttonFacebook, static () => { });
        Util.UI.SetButtonListener(
            Object, ProfileParts.ButtonSearch, () => UI.Instance.dialogProfile.ShowSearchDialog());
        textEmpty.Object.Active = false;
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    private static void FillRow(SceneObject row, string uid, BookmarkItem item, Sprite? picture)
    {
        Util.UI.SetText(row, ProfileParts.TextUserName, item.username);
        Util.UI.SetText(row, ProfileParts.TextRating, Util.String.ResourceFormat(item.rating));
        Util.UI.SetText(row, ProfileParts.TextXP, L.Get("Lv.") + " " + User.GetXPLevel(item.xp));
        Util.UI.SetImage(row, ProfileParts.ImageRating, Util.Gameplay.GetRankIcon(item.rating, true));
        Util.UI.SetImage(row, ProfileParts.ImageUser, picture);
        Util.UI.SetButtonListener(row, ProfileParts.ButtonUser, () => UI.Instance.dialogProfile.Show(uid));
    }
}

namespace Ferrowyn.Game.Social;

/// <summary>
/// A player's profile: his name, hash id, level, rating and clan, the picture of his vehicle, and what one can do with
/// him: follow him, invite him to one's clan, browse his blueprints, fight him as a friend and read his battle log.
/// </summary>
public sealed partial class DialogProfile : Dialog
{
    /// <summary>Seconds for which a downloaded picture of a vehicle is kept.</summary>
    public const int profileImageExpiry = 3600;

    private Picture image = null!;

    /// <summary>Shown when no picture of the vehicle can be had.</summary>
    private Sprite? defaultSprite;

    /// <summary>Shown while the picture loads.</summary>
    private Sprite? bgSprite;

    private SceneObject buttonVisit = null!;
    private SceneObject buttonMarket = null!;
    private SceneObject buttonLog = null!;
    private SceneObject buttonBookmark = null!;
    private SceneObject buttonFriendlyBattle = null!;
    private SceneObject buttonInvite = null!;
    private SceneObject buttonClan = null!;

    /// <summary>Whose profile is shown, so that an answer that comes late for another is dropped.</summary>
    private string shownUid = "";

    private static Api api => Api.Instance;

    /// <summary>The player's own profile, with the vehicle of the slot that the base shows.</summary>
    public void Show()
    {
        var mine = App.Instance.mine;
        var document = mine.document;
        Show(api.uid, mine.GetUserName(), document.cuid, document.clan.name, mine.GetXP(), mine.GetRating(),
            mine.GetRatingHighest(), UI.Instance.currentSlot.ToString().ToLowerInvariant(), blueprints: null,
            mine.GetBattleLog(), mine.GetBattleLogFriendly(), mine.GetBattleLogClan());
    }

    /// <summary>Fills the dialog for one player and shows it.</summary>
    /// <param name="slot">The lower-case name of the hangar slot whose vehicle is pictured.</param>
    public void Show(
        string uid,
        string username,
        string cuid,
        string clanName,
        int xp,
        int rating,
        int ratingHighest,
        string slot,
        User.Blueprints? blueprints,
        User.BattleLogs? logs,
        User.BattleLogs? logsFriendly,
        User.BattleLogs? logsClan)
    {
        var other = uid != api.uid;
        shownUid = uid;
        image.Sprite = bgSprite;
        Util.UI.SetText(Object, ProfileParts.TextTitle, L.Get("Player Profile"));
        ShowBookmark(uid, other);
        SetFigures(uid, username, xp, rating, ratingHighest);
        ShowClan(uid, cuid, clanName, other);
        ShowPicture(uid, slot);
        ShowActions(uid, username, blueprints, other);
        ShowLog(username, logs, logsFriendly, logsClan);
        Show(true);
    }

    protected override void OnCreate()
    {
        image = Object.Part<Picture>(ProfileParts.Image);
        defaultSprite = image.Sprite;
        bgSprite = App.SpriteReference["bg_playerInformation"];
        buttonVisit = Object.Part(ProfileParts.ButtonVisit);
        buttonMarket = Object.Part(ProfileParts.ButtonMarket);
        buttonLog = Object.Part(ProfileParts.ButtonLog);
        buttonBookmark = Object.Part(ProfileParts.ButtonBookmark);
        buttonFriendlyBattle = Object.Part(ProfileParts.ButtonFriendlyBattle);
        buttonInvite = Object.Part(ProfileParts.ButtonInvite);
        buttonClan = Object.Part(ProfileParts.ButtonClan);
        buttonVisit.Active = false;
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, ProfileParts.ButtonSearch, ShowSearchDialog);
    }

    private void SetFigures(string uid, string username, int xp, int rating, int ratingHighest)
    {
        Util.UI.SetText(Object, ProfileParts.TextName, username);
        Util.UI.SetText(Object, ProfileParts.TextUID, L.Format("Player Hash ID: {0}", uid));
        Util.UI.SetText(Object, ProfileParts.TextLevel, L.Get("Lv.") + " " + User.GetXPLevel(xp));
        Util.UI.SetText(Object, ProfileParts.TextRating,
            L.Format("{0} Best {1}", Util.String.ResourceFormat(rating), Util.String.ResourceFormat(ratingHighest)));
        Util.UI.SetImage(Object, ProfileParts.ImageRating, Util.Gameplay.GetRankIcon(rating, true));
    }

    /// <summary>
    /// The clan's button for a player in a clan; for one without, the invitation, which only a Moderator or the Master
    /// of a clan may send.
    /// </summary>
    private void ShowClan(string uid, string cuid, string clanName, bool other)
    {
        if (!UI.Instance.FeatureEnabled("clan", false))
        {
            buttonClan.Active = false;
            buttonInvite.Active = false;
            return;
        }

        var own = App.Instance.mine.document;
        var inClan = cuid.Length > 0;
        buttonClan.Active = inClan;
        buttonInvite.Active = !inClan && other && own.cuid.Length > 0
            && own.clan.level > (int)Clan.MemberLevel.Member;
        if (inClan)
        {
            Util.UI.SetText(buttonClan, ProfileParts.TextClanName, clanName);
            Util.UI.SetButtonListener(buttonClan, () => UI.Instance.dialogClan.Show(cuid));
        }

        Util.UI.SetText(buttonInvite, ThemeParts.Text, L.Get("ClanInvite"));
        Util.UI.SetButtonListener(buttonInvite, () => api.InviteClan(uid, (code, _) =>
        {
            if (code != Api.Results.SUCCESS)
            {
                Toast.Instance.Add(code);
                return;
            }

            Toast.Instance.Add(L.Get("Invite sent successfully"));
            if (shownUid == uid)
                buttonInvite.Active = false;
        }));
    }

    /// <summary>
    /// The uid and the slot come from another player's document, so a name that is not a plain file name gets the
    /// default picture and asks for nothing.
    /// </summary>
    private void ShowPicture(string uid, string slot)
    {
        var fileName = uid + "-" + slot + ".jpg";
        if (!LocalFileCache.IsCacheName(fileName))
        {
            image.Sprite = defaultSprite;
            return;
        }

        var address = Util.Texture.GetImageURI("/users/" + Util.Platform.EscapeURL(fileName));
        Util.Texture.GetSpriteFromNet(address, fileName, profileImageExpiry, (_, sprite) =>
        {
            if (shownUid == uid)
                image.Sprite = sprite ?? defaultSprite;
        });
    }

    /// <summary>The shown player's log under his name, the own one too, so it offers no revenge from here.</summary>
    private void ShowLog(
        string username, User.BattleLogs? logs, User.BattleLogs? logsFriendly, User.BattleLogs? logsClan)
    {
        buttonLog.Active = api.serverVersion180over && logs is not null;
        Util.UI.SetButtonListener(buttonLog, () => UI.Instance.dialogLog.Show(logs, logsFriendly, logsClan, username));
    }

    private void ShowActions(string uid, string username, User.Blueprints? blueprints, bool other)
    {
        buttonMarket.Active = other;
        buttonFriendlyBattle.Active = other;
        if (!other)
            return;

        Util.UI.SetText(buttonFriendlyBattle, ThemeParts.Text, L.Get("Friendly Match"));
        Util.UI.SetButtonListener(buttonMarket, () => UI.Instance.dialogMarket.Show(username, blueprints));
        Util.UI.SetButtonListener(buttonFriendlyBattle, () =>
        {
            UI.Instance.StartFriendlyBattle(uid);
            HideAll();
        });
    }
}

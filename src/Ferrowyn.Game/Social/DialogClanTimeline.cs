namespace Ferrowyn.Game.Social;

/// <summary>
/// The clan's home: its name, description and timeline of messages, where members post and share, with the controls of
/// the clan match. While it is open it polls the timeline and the match, and so notices when the player was removed.
/// </summary>
public sealed partial class DialogClanTimeline : Dialog
{
    /// <summary>The stored server time at which the player last saw the timeline, which the base's badge counts from.</summary>
    public const string KeyLastTimelineTime = UI.KeyLastTimelineTime;

    private const string itemName = "ItemClanTimeline";

    /// <summary>Seconds of game time between two reads of the timeline.</summary>
    private const float TimelinePollSeconds = 15f;

    private SceneObject buttonClan = null!;
    private SceneObject buttonMatch = null!;
    private SceneObject buttonMatchStatus = null!;
    private SceneObject buttonPost = null!;
    private SceneObject scrollPanel = null!;
    private ScrollView scrollRect = null!;
    private TextField inputField = null!;
    private Label textDescription = null!;
    private Label textTimeRemained = null!;

    /// <summary>Says, over a timeline without messages, what belongs there.</summary>
    private Label textEmptyTimeline = null!;

    /// <summary>Game seconds at which the timeline was last asked for or answered.</summary>
    private float lastUpdatedTime;

    /// <summary>The clan that the home shows, so that another clan's leftovers can be dropped.</summary>
    private string? shownCuid;

    private static User Mine => App.Instance.mine;

    private static Api Server => Api.Instance;

    public void Show(string cuid, string? clanName)
    {
        lastUpdatedTime = GameTime.Now;
        matchTime = Variables.Instance.To<int>(MatchTimeVariable);
        if (cuid != shownCuid)
            ForgetClan();

        shownCuid = cuid;
        Util.UI.SetText(buttonMatch, ThemeParts.Text, L.Get("ClanMatch"));
        Util.UI.SetText(buttonMatchStatus, ThemeParts.Text, L.Get("ClanMatchStatus"));
        Util.UI.SetText(buttonPost, ThemeParts.Text, L.Get("Send"));
        Util.UI.SetText(Object, ClanHomeParts.TextClanName, clanName);
        Util.UI.SetButtonListener(buttonClan, () => UI.Instance.dialogClan.Show(cuid));
        Util.UI.SetButtonListener(buttonPost, PostMessage);
        Server.GetClanTimeline(uiblock: true, (code, error, timeline) =>
        {
            lastUpdatedTime = GameTime.Now;
            if (error is not null)
            {
                Refused(code);
                return;
            }

            base.Show();
            RefreshAll(timeline);
        });
        Server.GetClan(cuid, (code, error, record) =>
        {
            if (error is not null)
            {
                Toast.Instance.Add(code);
                clan = null;
                return;
            }

            clan = record;
            if (record is not null)
                UpdateInfo(record);
        });
        MarkSeen();
        UI.Instance.UpdateClanMessageCount(0);
    }

    /// <summary>Shows the clan's description as it now reads.</summary>
    public void UpdateInfo(Clan clan) => textDescription.Text = L.Fix(clan.description) ?? "";

    /// <summary>The player turned out to be no longer in the clan.</summary>
    public void Kicked()
    {
        Mine.document.cuid = "";
        shownCuid = null;
        UI.Instance.dialogMailbox.Refresh();
        Hide();
    }

    /// <summary>Posts what the player typed, and appends it with whatever else arrived meanwhile.</summary>
    public void PostMessage()
    {
        var text = inputField.Text;
        if (string.IsNullOrEmpty(text))
            return;

        Server.AddClanTimeline(text, null, null, (code, error, timeline) =>
        {
            lastUpdatedTime = GameTime.Now;
            if (error is not null)
            {
                Toast.Instance.Add(code);
                return;
            }

            inputField.Text = "";
            base.Show();
            RearrangeItems(timeline);
        });
    }

    /// <summary>Shows the home again as it was left.</summary>
    public void Restore() => base.Show();

    /// <summary>Kept for callers that ask the home to read its timeline; the polls do that.</summary>
    public void GetTimeline()
    {
    }

    protected override void OnCreate()
    {
        buttonClan = Object.Part(ClanHomeParts.ButtonClan);
        buttonMatch = Object.Part(ClanHomeParts.ButtonMatch);
        buttonMatchStatus = Object.Part(ClanHomeParts.ButtonMatchStatus);
        buttonPost = Object.Part(ClanHomeParts.ButtonPost);
        scrollPanel = Object.Part(ClanHomeParts.ScrollPanel);
        scrollRect = Object.Part<ScrollView>(ClanHomeParts.ScrollRect);
        inputField = Object.Part<TextField>(ClanHomeParts.InputField);
        inputField.CharacterLimit = MessageLengthLimit;
        textDescription = Object.Part<Label>(ClanHomeParts.TextDescription);
        textTimeRemained = Object.Part<Label>(ClanHomeParts.TextTimeRemained);
        textEmptyTimeline = Object.Part<Label>(ClanHomeParts.TextEmptyTimeline);
        textDescription.Text = "";
        Util.UI.SetText(inputField.Object, ThemeParts.Placeholder, "...");
        buttonMatch.Active = false;
        buttonMatchStatus.Active = false;
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    protected override void OnFrame()
    {
        if (GameTime.Now > lastUpdatedTime + TimelinePollSeconds)
            PollTimeline();

        // Both are asked every frame, so their ticks go on whatever the state.
        if (checker.Check() && matchState == ClanMatch.State.Battle)
            UpdateRemainedTime();

        if (checkerClanMatch.Check())
            UpdateClanMatchStatus(false);
    }

    private static void MarkSeen() => StoredSettings.SetInt(KeyLastTimelineTime, Util.ServerTime.GetUnixTime());

    private void PollTimeline()
    {
        lastUpdatedTime = GameTime.Now;
        Server.GetClanTimeline(uiblock: false, (code, error, timeline) =>
        {
            lastUpdatedTime = GameTime.Now;
            if (error is not null)
            {
                Refused(code);
                return;
            }

            RearrangeItems(timeline);
            MarkSeen();
        });
    }

    private void Refused(int code)
    {
        Toast.Instance.Add(code);
        if (code == Api.Results.CLAN_NOT_JOINED)
            Kicked();
    }

    /// <summary>
    /// Drops what the home showed of another clan, so that after a change of clan neither its messages nor its match
    /// show for a moment.
    /// </summary>
    private void ForgetClan()
    {
        clan = null;
        textDescription.Text = "";
        Util.UI.ClearList(scrollPanel);
        listTimelineItem.Clear();
        textEmptyTimeline.Object.Active = false;
        ForgetMatch();
    }
}

namespace Ferrowyn.Game.Social;

/// <summary>
/// A player's recent battles in three tabs, ranked, friendly and clan ones, newest first, from which a replay is
/// watched or shared with the clan, the opponent looked up, and an attack on the player's own base answered.
/// </summary>
public sealed partial class DialogLog : Dialog
{
    public const string NormalTab = "Normal Tab";
    public const string FriendlyTab = "Friendly Tab";
    public const string ClanTab = "Clan";

    private readonly string[] categories = [NormalTab, FriendlyTab, ClanTab];

    private SceneObject scrollView = null!;
    private ScrollView scrollRect = null!;
    private SceneObject content = null!;
    private SceneObject scrollViewCategory = null!;
    private ScrollView scrollRectCategory = null!;
    private SceneObject contentCategory = null!;
    private Label textDescription = null!;
    private Label textEmpty = null!;

    /// <summary>Whose log this is; null for the player's own.</summary>
    private string? userName;

    private User.BattleLogs? logs;
    private User.BattleLogs? logsFriendly;
    private User.BattleLogs? logsClan;
    private string lastLogType = "";

    /// <summary>Closes every dialog and plays a stored fight, from the side that the entry's type names.</summary>
    /// <param name="type">The battle log's type of the entry: above 0 an attack, 0 or below a defence.</param>
    public static void Play(string battleuid, int type)
    {
        HideAll();
        UI.Instance.layout.SetState(UI.Layout.Replay, new UI.LayoutReplayParam(battleuid, type));
    }

    /// <summary>Shows the player's own log at its first tab.</summary>
    public new void Show(bool visible = true)
    {
        base.Show(visible);
        if (!visible)
            return;

        var mine = App.Instance.mine;
        userName = null;
        (logs, logsFriendly, logsClan) = (mine.GetBattleLog(), mine.GetBattleLogFriendly(), mine.GetBattleLogClan());
        Refresh(logs, isMatch: true, NormalTab);
    }

    /// <summary>Shows another player's log, from his profile, at its first tab. It offers no revenge.</summary>
    public void Show(
        User.BattleLogs? logs, User.BattleLogs? logsFriendly, User.BattleLogs? logsClan, string? username)
    {
        base.Show(true);
        userName = username;
        (this.logs, this.logsFriendly, this.logsClan) = (logs, logsFriendly, logsClan);
        Refresh(logs, isMatch: true, NormalTab);
    }

    /// <summary>Shows the dialog again as it was left.</summary>
    public void Restore() => base.Show(true);

    protected override void OnCreate()
    {
        scrollView = Object.Part(LogParts.ScrollView);
        scrollRect = scrollView.Require<ScrollView>();
        content = scrollView.Part(ThemeParts.Content);
        scrollViewCategory = Object.Part(LogParts.ScrollViewCategory);
        scrollRectCategory = scrollViewCategory.Require<ScrollView>();
        contentCategory = scrollViewCategory.Part(ThemeParts.Content);
        textDescription = Object.Part<Label>(LogParts.TextDescription);
        textEmpty = Object.Part<Label>(LogParts.TextEmpty);
        textEmpty.Object.Active = false;
    }

    protected override void OnStart() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    protected override void OnFrame() => ShowAges();
}

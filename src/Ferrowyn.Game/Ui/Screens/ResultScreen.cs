namespace Ferrowyn.Game.Ui.Screens;

/// <summary>After the fight: the outcome, the report to the server, and the way home or to a rematch.</summary>
public sealed partial class ResultScreen(UI ui, SceneObject panel) : MainScreen(ui, UI.Layout.Result, panel)
{
    /// <summary>Where the badge stands over the winner's half, in the root's own units.</summary>
    private static readonly Vector3 BadgeOverMine = new(-480f, 10f, 0f);

    private static readonly Vector3 BadgeOverEnemy = new(480f, 10f, 0f);

    /// <summary>The badge of a victory, which the result screen is built with.</summary>
    public const string VictoryBadgeSprite = "ui_result_badge";

    /// <summary>A dull, cracked medal, so that a defeat does not read as a prize.</summary>
    public const string DefeatBadgeSprite = "ui_result_badge_defeat";

    /// <summary>The steel of the cracked medal, so that only a victory's word shines like a prize.</summary>
    private static readonly Color DullTitleColor = new(0.667f, 0.714f, 0.769f, 1f);

    /// <summary>An advert button is dimmed to this while its advert is not ready.</summary>
    private const float WaitingAdvertAlpha = 0.4f;

    private readonly SimpleAudioClip soundWin = new("melody_win");
    private readonly SimpleAudioClip soundLose = new("melody_lose");

    /// <summary>How often the advert buttons look again whether their adverts are ready.</summary>
    private readonly ElapsedCheck checkAd = new(1f);

    private bool featureRematch;
    private bool featureWinBonus;

    /// <summary>The victory's gold, as the result screen is built with it.</summary>
    private Color victoryTitleColor;

    private SceneObject resultBadge = null!;
    private SceneObject buttonRematch = null!;
    private SceneObject buttonBonus = null!;

    /// <summary>
    /// The banner between the fight and the server's reply. It is made with the overlays, above every dialog.
    /// </summary>
    public SceneObject matchOver { get; internal set; } = null!;

    /// <summary>The result screen's close action, which the back key runs too.</summary>
    public Action? CloseResult { get; set; }

    private HeadUpDisplay headUp => ui.headUp;

    private SceneObject ItemStats => Panel.Part(ResultParts.ItemStats);

    private SceneObject ItemBox => Panel.Part(ResultParts.ItemBox);

    private SceneObject ItemBoxEmpty => Panel.Part(ResultParts.ItemBoxEmpty);

    protected override void OnWire()
    {
        Panel.Part<Label>(ResultParts.TextVS).Text = L.Fix(L.Get("VS"));
        victoryTitleColor = Panel.Part<Label>(ResultParts.TextTitle).Color;
        resultBadge = Panel.Part(ResultParts.Badge);
        buttonRematch = Panel.Part(ResultParts.ButtonRematch);
        buttonBonus = Panel.Part(ResultParts.ButtonBonus);
        Util.UI.SetButtonListener(buttonRematch, Rematch);
        Util.UI.SetButtonListener(buttonBonus, TakeWinBonus);
    }

    protected override void Enter(UI.Layout previous, object? param)
    {
        featureRematch = ui.FeatureEnabled("rematch");
        featureWinBonus = ui.FeatureEnabled("win-bonus");
        var result = Match.Instance.GetResult();
        if (app.cheat.Value)
        {
            result = Match.Result.Win;
            Toast.Instance.Add("Cheat Enabled: Always Win.");
        }

        ShowResultTitle(result);
        ResetResultRows();
        ResetAdvertButton(buttonRematch, "Ads Rematch");
        ResetAdvertButton(buttonBonus, "Bonus Box for Watch Ad");
        TutorialManager.Instance.OnEndBattle(result);
        ShowBadge(result, offerRematch: ui.currentBattleType == UI.BattleType_Online && featureRematch);

        BlockManager.Instance.OnEndBattle();
        CloseResult = null;
        matchOver.Part<Label>(MatchParts.TextMatchOver).Text = L.Get("Match Over");
        matchOver.Active = true;
        ReportBattle(result);
    }

    /// <summary>The outcome's word, in gold for a victory and dull for a defeat or a draw.</summary>
    private void ShowResultTitle(Match.Result result)
    {
        var title = Panel.Part<Label>(ResultParts.TextTitle);
        title.Text = L.Fix(Match.GetResultMessage(result));
        title.Color = result == Match.Result.Win ? victoryTitleColor : DullTitleColor;
    }

    private void ResetResultRows()
    {
        var stats = ItemStats;
        stats.Active = true;
        stats.Part(ResultParts.Rating).Active = true;
        stats.Part(ResultParts.XP).Active = stats.Part(ResultParts.EXPBoost).Active =
            stats.Part(ResultParts.GoldReward).Active = false;
        ItemBox.Active = false;
        ItemBoxEmpty.Active = false;
        ItemBoxEmpty.Part<Label>(ResultParts.empty).Text = L.Fix(L.Get("Result:EmptyBoxRewardMessage"));
        Util.UI.SetText(Panel.Part(ThemeParts.ButtonClose), ThemeParts.Text, L.Get("OK"));
        Panel.Part(ThemeParts.ButtonClose).Active = Panel.Part(ResultParts.ButtonBackground).Active = false;
    }

    private static void ResetAdvertButton(SceneObject button, string labelKey)
    {
        Util.UI.SetText(button, ThemeParts.Text, L.Get(labelKey));
        var ready = button.Part(ResultParts.ready);
        ready.Part<Label>(ThemeParts.Text).Text = L.Fix(L.Get("Wait AD"));
        ready.Active = false;
        button.Active = false;
    }

    /// <summary>A draw sounds like a defeat.</summary>
    private void ShowBadge(Match.Result result, bool offerRematch)
    {
        ui.mixerTransitor.StopAll();
        PlaceBadge(result);
        (result == Match.Result.Win ? soundWin : soundLose).Play();
        buttonRematch.Active = result == Match.Result.Lose && offerRematch;
    }

    /// <summary>The badge stands over the winner's half, and a fight without a winner has none.</summary>
    private void PlaceBadge(Match.Result result)
    {
        resultBadge.Active = result is Match.Result.Win or Match.Result.Lose;
        resultBadge.LocalPosition = result == Match.Result.Win ? BadgeOverMine : BadgeOverEnemy;
        Util.UI.SetImage(
            resultBadge, App.SpriteReference[result == Match.Result.Win ? VictoryBadgeSprite : DefeatBadgeSprite]);
    }

    /// <summary>A fight against another player uploads its recording first, whether or not that works.</summary>
    private void ReportBattle(Match.Result result)
    {
        if (!ui.battleScreen.IsRecordReplay())
        {
            SendEndBattle(result);
            return;
        }

        ui.blocker.Show();
        ui.api.UploadReplay(Replay.Instance.GetData() ?? [], ui.battleUID, _ =>
        {
            ui.blocker.Hide();
            SendEndBattle(result);
        });
    }

    private void SendEndBattle(Match.Result result)
    {
        ui.blocker.Show();
        ui.api.EndBattle(
            ui.currentBattleType, ui.tuid, result, (error, record) => ShowBattleRecord(result, error, record));
    }

    protected override void Step()
    {
        if (checkAd.Check())
            UpdateCheckAd();
    }

    /// <summary>Dims an advert button and notes that it waits while its advert is not loaded.</summary>
    public void UpdateCheckAd()
    {
        if (featureRematch && buttonRematch.Active)
            ShowAdvertReadiness(buttonRematch, Config.AdsUnitName.PVP_REMATCH);

        if (featureWinBonus && buttonBonus.Active)
            ShowAdvertReadiness(buttonBonus, Config.AdsUnitName.PVP_WIN_BONUS);
    }

    private void ShowAdvertReadiness(SceneObject button, Config.AdsUnitName unit)
    {
        var ready = app.ads?.IsLoaded(unit) ?? false;
        var alpha = ready ? 1f : WaitingAdvertAlpha;
        var (text, image) = (button.Part<Label>(ThemeParts.Text), button.Part<Picture>(ResultParts.Image));
        text.Color = text.Color.WithAlpha(alpha);
        image.Color = image.Color.WithAlpha(alpha);
        button.Part(ResultParts.ready).Active = !ready;
    }

    protected override void Leave(UI.Layout next)
    {
        ui.battleScreen.isResumeTime = true;
        Panel.Active = headUp.layoutUserInfo.Active = false;
        matchOver.Active = false;
        Match.Instance.End();
    }
}

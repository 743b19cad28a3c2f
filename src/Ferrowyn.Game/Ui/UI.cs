using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Ui;

/// <summary>
/// Builds every screen and dialog once, and switches between the main screens. Each screen keeps its fields and
/// handlers in a file of its own.
/// </summary>
public sealed partial class UI : Component
{
    public const int userNameLengthLimit = 12;
    public const int feedbackLengthLimit = 256;
    public const int limitPanelCount = 10;
    public const float collectingAnimationDuration = 1f;
    public const string KeyLastFortressEnter = "KeyLastFortressEnter";

    public const string BattleType_Online = "Match";
    public const string BattleType_Friendly = "Friendly";
    public const string BattleType_Rematch = "Rematch";
    public const string BattleType_Revenge = "Revenge";
    public const string BattleType_Clan = "Clan";
    public const string BattleType_Test = "Test";
    public const string BattleType_DailyMission = "DailyMission";
    public const string BattleType_Tutorial = "Tutorial";

    /// <summary>The main screens.</summary>
    public enum Layout
    {
        Login,
        Fortress,
        Ready,
        Battle,
        Result,
        Play,
        Design,
        Replay,
    }

    public static UI Instance => Registered<UI>.Required;

    public StateMachine<Layout> layout { get; } = new();

    /// <summary>The server's feature flags; empty until its version check has answered.</summary>
    public Dictionary<string, JToken?> features { get; set; } = [];

    /// <summary>As the login screen shows it.</summary>
    public string version { get; set; } = Config.version;

    /// <summary>The parent of every screen and dialog.</summary>
    public SceneObject RootPanel => Object;

    public SceneObject Canvas => field ??= Object.GetInAncestors<Canvas>()?.Object ?? Object;

    public App app => App.Instance;

    public Api api => Api.Instance;

    public MixerTransitor mixerTransitor => app.mixerTransitor;

    public SceneObject? buttonRecord { get; private set; }

    public Util.PrefBool autosnap { get; } = new("AutoSnap", true);

    public Util.PrefBool tapGesture { get; } = new("TapGesture", false);

    /// <summary>The working copy of <see cref="tapGesture"/>.</summary>
    public bool visibleTapGesture { get; set; } = true;

    /// <summary>Whether the hangar has shown its hint about the blueprint market.</summary>
    public Util.PrefBool tutorialBlueprintMarket { get; } = new("TutorialBlueprintMarket", false);

    public SimpleAudioClip soundClose { get; } = new("ui_button_close_c_00");

    public SimpleAudioClip soundOpenDialog { get; } = new("ui_dialog_open_00");

    public bool FeatureEnabled(string key, bool defaultValue = false) =>
        Feature(key, JTokenType.Boolean) is { } value ? (bool)value : defaultValue;

    public int FeatureInt(string key, int defaultValue = 0) =>
        Feature(key, JTokenType.Integer) is { } value ? Util.Json.ToValue(value, defaultValue) : defaultValue;

    public string? FeatureString(string key, string? defaultValue = null) =>
        Feature(key, JTokenType.String) is { } value ? (string?)value : defaultValue;

    public bool IsLayoutFortress() => layout.GetCurrent() == Layout.Fortress;

    public bool IsLayoutDesign() => layout.GetCurrent() == Layout.Design;

    public bool IsLayoutPlay() => layout.GetCurrent() == Layout.Play;

    public bool IsLayoutReplay() => layout.GetCurrent() == Layout.Replay;

    /// <summary>A test drive counts as a battle.</summary>
    public bool IsLayoutBattle() => layout.GetCurrent() is Layout.Battle or Layout.Play;

    /// <summary>Where a point of the world is seen, in the canvas's own coordinates.</summary>
    public Vector3 WorldToUI(Vector3 worldPoint) =>
        Canvas.PointToLocal(Camera.Main.WorldToScreen(worldPoint.XY).WithZ(0f));

    public void ReturnToDesign() => layout.SetState(Layout.Design, currentSlot);

    /// <summary>There is no service that records the screen, so its button is hidden.</summary>
    public void CheckRecordingService() => buttonRecord?.Active = false;

    protected override void OnCreate() => Registered<UI>.Value = this;

    protected override void OnFrame()
    {
        ProcessEscape();
        layout.Update();
        UpdateFPS();
        UpdateLimitTexts();
    }

    private JToken? Feature(string key, JTokenType type) =>
        features.GetValueOrDefault(key) is { } value && value.Type == type ? value : null;
}

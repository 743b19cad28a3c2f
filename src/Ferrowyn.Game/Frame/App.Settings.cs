namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    public const string keyVerbose = "KeyVerbose";

    private const float SlowMotionScale = 0.5f;

    public Util.PrefBool slowMotion { get; } = new("SlowMotion", false);

    public Util.PrefBool adTest { get; } = new("ADTest", false);

    public Util.PrefBool devPackages { get; } = new("DevPackages", false);

    public Util.PrefBool systemMessage { get; } = new("SystemMessage", true);

    /// <summary>The developer's switch, which lifts many of the client's checks. The server has its own.</summary>
    public Util.PrefBool cheat { get; } = new("Cheat", false);

    public Util.PrefBool admobOnly { get; } = new("AdmobOnly", false);

    /// <summary>The version of the last run.</summary>
    public Util.PrefString version { get; } = new("Version", "");

    public Util.PrefBool music { get; } = new("Music", true);

    public Util.PrefBool soundFX { get; } = new("SoundFx", true);

    /// <summary>The background music. It exists from the first frame on.</summary>
    public MixerTransitor mixerTransitor { get; private set; } = null!;

    public static bool GetVerbose() => StoredSettings.GetInt(keyVerbose, 1) > 0;

    public static void SetVerbose(bool verbose)
    {
        ApplyVerbose(verbose);
        StoredSettings.SetInt(keyVerbose, verbose ? 1 : 0);
    }

    public static void ToggleVerbose() => SetVerbose(!GetVerbose());

    public static void ApplyVerbose(bool verbose)
    {
        Manipulation.Instance.verbose = verbose;
        Snapshot.Instance.verbose = verbose;
        UI.Instance.layout.verbose = verbose;
        Instance.mine.verbose = verbose;
        Instance.enemy.verbose = verbose;
        Language.verbose = verbose;
    }

    /// <summary>Makes the music and the sound sources, and binds them to their two switches.</summary>
    public void InitAudioSettings()
    {
        mixerTransitor = Util.InstantiatePrefab("BGM", "BGM")!.Require<MixerTransitor>();
        mixerTransitor.Enable(false);
        music.AddListener(mixerTransitor.Enable);
        music.Do();

        var sources = SimpleAudioSourcePool.Instance;
        sources.Init();
        soundFX.AddListener(isOn => sources.Volume = isOn ? 1f : 0f);
        soundFX.Do();
    }
}

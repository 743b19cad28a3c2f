namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    private Routine? startUp;
    private Splash? splash;

    /// <summary>Builds the game over the frames that the splash takes.</summary>
    public IEnumerator<Wait> Init()
    {
        socialPlatform = new SocialPlatformGPGS(new LocalGameService());
        Analytics.Init();
        AssetBundleManager.Initialize();
        InitUI();
        Object.Add<Api>();
        InitAudioSettings();
        splash = UI.Instance.Instantiate("Splash")!.Require<Splash>();
        yield return Wait.NextFrame;

        yield return Wait.For(splash.Show(BuildBehindSplash));

        FinishStartUp();
        yield return Wait.NextFrame;
    }

    /// <summary>Finds the canvas, and puts the controller of the screens on its safe area.</summary>
    public void InitUI()
    {
        canvas = Util.Find("Canvas", verbose: false);
        if (canvas is not null)
            Util.Find("SafeArea")?.Add<UI>();
    }

    /// <summary>The heavy work, in one long frame under a still picture.</summary>
    private void BuildBehindSplash()
    {
        Link.UpdateSpriteNameByAtlas();
        BlockManager.Instance.Init();
        Manipulation.Instance.Init();
        Registered<CameraEffect>.Value = Camera.Main.Object.Get<CameraEffect>();
        Object.Add<TutorialManager>();
        Util.InstantiatePrefab("Platform", "Platform");
        LocalFileCache.Instance.Init();
        Match.Instance.MakeControllers();
        UI.Instance.Init();
        splash?.Object.MoveToLastSibling();
    }

    private void FinishStartUp()
    {
        Util.Destroy(splash?.Object);
        splash = null;
        GameLoop.Current.Host.HoldOffScreenSaver();
        ApplyVerbose(GetVerbose());
        initialized = true;
    }
}

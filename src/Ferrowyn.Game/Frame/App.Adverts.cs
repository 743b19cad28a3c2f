namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    /// <summary>Null until the Login screen has loaded the game.</summary>
    public Ads? ads { get; private set; }

    /// <summary>Starts the adverts, once in a run, and has the music wait while one is on the screen.</summary>
    public void InitializeAds()
    {
        if (ads is null)
        {
            ads = new AdsAdmob(new LocalAdService());
            ads.Initialize();
        }

        ads.callbackOpening = mixerTransitor.PauseAll;
        ads.callbackClosed = mixerTransitor.PlayAll;
    }
}

using System.Collections.Concurrent;

namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>
/// The rewarded adverts that the game offers. Their service reports from threads of its own, so whatever reaches game
/// code waits in a queue for the physics step. This base has no adverts.
/// </summary>
public class Ads
{
    /// <summary>Runs when an advert covers the screen.</summary>
    public Action? callbackOpening { get; set; }

    public Action? callbackClosed { get; set; }

    protected ConcurrentQueue<Action?> callbackQueue { get; } = new();

    public virtual void Initialize()
    {
    }

    /// <param name="action">Runs at most once, and only when the player has earned the reward.</param>
    /// <param name="toast">Whether the player is told when there is no advert to show.</param>
    public virtual void Show(Config.AdsUnitName unitName, Action? action, bool toast = true)
    {
    }

    public virtual bool IsLoaded(Config.AdsUnitName unitName)
    {
        Logger.Error("unknown ads implementation.");
        return false;
    }

    /// <summary>Runs the queued actions, oldest first.</summary>
    public void FixedUpdate()
    {
        while (callbackQueue.TryDequeue(out var action))
            Guard.Call(action, static action => action?.Invoke());
    }
}

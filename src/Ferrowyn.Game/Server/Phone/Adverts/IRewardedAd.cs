namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>A loaded advert, which can be shown once. It may report on any thread.</summary>
public interface IRewardedAd : IDisposable
{
    event Action? Opened;

    event Action? Closed;

    /// <summary>It could not be opened, for the given reason.</summary>
    event Action<string>? Failed;

    bool CanShow { get; }

    /// <param name="rewarded">Called when the player has watched it for long enough.</param>
    void Show(Action rewarded);
}

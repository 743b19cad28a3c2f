namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>Where rewarded adverts come from. It may answer on any thread.</summary>
public interface IAdService
{
    void Initialize(Action done);

    void RegisterTestDevice(string deviceId);

    /// <param name="answer">Given an advert, or else the error.</param>
    void Load(string unitId, Action<IRewardedAd?, string?> answer);
}

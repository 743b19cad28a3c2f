namespace Ferrowyn.Game.Server.Phone;

/// <summary>Where analytics events go.</summary>
public interface IAnalyticsService
{
    /// <param name="answer">Given null when the service can run, or else what keeps it from running.</param>
    void CheckDependencies(Action<string?> answer);

    void LogEvent(string name, IReadOnlyList<Analytics.Parameter> parameters);
}

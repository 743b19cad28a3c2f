namespace Ferrowyn.Game.Server.Phone;

/// <summary>The desktop's analytics service, which only writes the events to the log.</summary>
internal sealed class LoggedAnalytics : IAnalyticsService
{
    public void CheckDependencies(Action<string?> answer) => answer(null);

    public void LogEvent(string name, IReadOnlyList<Analytics.Parameter> parameters) =>
        Log.Plain($"Analytics: {name} {string.Join(' ', parameters)}".TrimEnd());
}

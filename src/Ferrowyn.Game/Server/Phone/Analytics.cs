using System.Globalization;

namespace Ferrowyn.Game.Server.Phone;

/// <summary>Reports named events to the analytics service. A failure there never reaches the caller.</summary>
public static class Analytics
{
    /// <summary>
    /// The service behind the events. The usual one writes them to the log; nothing leaves the machine.
    /// </summary>
    public static IAnalyticsService Service
    {
        get => PerRun<State>.Value.Service;
        set => PerRun<State>.Value.Service = value;
    }

    /// <summary>The service, once it has found that it can run.</summary>
    public static IAnalyticsService? app => PerRun<State>.Value.Checked;

    /// <summary>Lets the service check itself. Nothing waits for its answer, which may come on any thread.</summary>
    public static void Init()
    {
        var state = PerRun<State>.Value;
        state.Service.CheckDependencies(problem =>
        {
            if (problem is null)
                state.Checked = state.Service;
            else
                Log.Error($"The analytics service is not available: {problem}");
        });
    }

    public static void LogEvent(string name, string parameterName, string value) =>
        LogEvent(name, new Parameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, long value) =>
        LogEvent(name, new Parameter(parameterName, value));

    public static void LogEvent(string name, string parameterName, double value) =>
        LogEvent(name, new Parameter(parameterName, value));

    public static void LogEvent(string name, params IReadOnlyList<Parameter> parameters)
    {
        try
        {
            Service.LogEvent(name, parameters);
        }
        catch (Exception failure)
        {
            Logger.Error(failure);
        }
    }

    /// <summary>A named value that goes with an event.</summary>
    public sealed class Parameter
    {
        public Parameter(string name, string value) => (this.name, this.value, type) = (name, value, Type.String);

        public Parameter(string name, long value) => (this.name, this.value, type) = (name, value, Type.Long);

        public Parameter(string name, double value) => (this.name, this.value, type) = (name, value, Type.Double);

        public enum Type
        {
            String,
            Long,
            Double,
        }

        public string name { get; }

        public object value { get; }

        public Type type { get; }

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{name}={value}");
    }

    private sealed class State
    {
        public IAnalyticsService Service { get; set; } = new LoggedAnalytics();

        public IAnalyticsService? Checked { get; set; }
    }
}

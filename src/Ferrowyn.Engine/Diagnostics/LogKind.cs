namespace Ferrowyn.Engine.Diagnostics;

/// <summary>How serious a line of the log is.</summary>
public enum LogKind
{
    Plain,
    Warning,
    Error,
    Assertion,
    Exception,
}

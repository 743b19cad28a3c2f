namespace Ferrowyn.Bench;

/// <summary>One measured number.</summary>
internal readonly record struct Figure(string Name, double Value);

namespace Ferrowyn.Testing;

/// <summary>The game did not let the driver do what a player could, or logged a failure that nobody expected.</summary>
public sealed class DriverException(string message) : Exception(message);

namespace Ferrowyn.Game.Frame.Tasks;

/// <summary>
/// How asynchronous work reports its end: with null for success, or with the text of what went wrong.
/// </summary>
public delegate void Callback(string? error);

namespace Ferrowyn.Game.Frame.Assets;

/// <summary>Marks a group of assets whose list is gathered rather than written by hand.</summary>
public sealed class AutoReferenceUpdate : Component;

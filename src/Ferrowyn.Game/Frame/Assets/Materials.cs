namespace Ferrowyn.Game.Frame.Assets;

/// <summary>Holds the material that the particles of skins share with the rest of the game.</summary>
public sealed class Materials : Component
{
    public static Materials? Instance => Registered<Materials>.Value;

    public required Material materialTrainEffects { get; init; }

    protected override void OnCreate() => Registered<Materials>.Value = this;
}

namespace Ferrowyn.Engine.Animation;

/// <summary>What an endless tween does each time it reaches its end.</summary>
public enum TweenLoop
{
    /// <summary>Jumps back to the start.</summary>
    Restart,

    /// <summary>Runs back to the start, then forwards again.</summary>
    Yoyo,
}

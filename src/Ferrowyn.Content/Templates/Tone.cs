namespace Ferrowyn.Content.Templates;

/// <summary>What a button means, which gives it its colour and its sound.</summary>
public enum Tone
{
    /// <summary>Grey: cancels, or is of little weight.</summary>
    Neutral,

    /// <summary>Green.</summary>
    Confirm,

    /// <summary>Blue: chooses or opens something.</summary>
    Select,

    /// <summary>Starts a match, or costs gold.</summary>
    Gold,

    /// <summary>Red: closes or warns.</summary>
    Danger,
}

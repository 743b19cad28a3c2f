namespace Ferrowyn.Engine.Animation;

/// <summary>A demand on one of an animator's flags: "ground" wants it set, "!ground" wants it clear.</summary>
internal readonly record struct FlagTest(string Flag, bool Wanted)
{
    public static FlagTest Parse(string text) => text.StartsWith('!') ? new(text[1..], false) : new(text, true);

    public bool IsMetBy(Animator animator) => animator.GetFlag(Flag) == Wanted;
}

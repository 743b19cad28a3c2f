using System.Globalization;

namespace Ferrowyn.GameServer.Tests.Support;

/// <summary>What a new player's first hour brought.</summary>
/// <param name="Progress">Upgrades and unlocks.</param>
/// <param name="LongestGap">The most battles in a row without an upgrade or an unlock.</param>
/// <param name="LongestShort">The longest wait, in seconds, for the gold of a match.</param>
internal sealed record Pace(int Battles, int Progress, int LongestGap, int LongestShort, int Level, int GemsWon)
{
    public double BattlesPerProgress => Progress == 0 ? double.PositiveInfinity : (double)Battles / Progress;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Battles} battles, {Progress} upgrades and unlocks ({BattlesPerProgress:0.0} battles each, at most "
        + $"{LongestGap} in a row without), the longest wait for a match's gold {LongestShort} s, level {Level}, "
        + $"{GemsWon} gems won");
}

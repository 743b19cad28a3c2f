namespace Ferrowyn.Engine.Maths;

/// <summary>The random generator that the whole game shares. One seed gives one sequence.</summary>
public static class GameRandom
{
    /// <summary>Every whole number up to this one is exact in single precision.</summary>
    private const int FloatSteps = 1 << 24;

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Generator.Next(FloatSteps + 1) / (float)FloatSteps;

    private static Random Generator => PerRun<State>.Value.Generator;

    public static void Seed(int seed) => PerRun<State>.Value.Generator = new Random(seed);

    /// <summary>A number between two bounds, both included.</summary>
    public static float Range(float from, float to) => float.Lerp(from, to, Value);

    /// <summary>
    /// A whole number from one bound towards, not including, the other; the bound when they are equal.
    /// </summary>
    public static int Range(int from, int to) => from <= to ? Generator.Next(from, to) : Generator.Next(to, from) + 1;

    private sealed class State
    {
        public Random Generator { get; set; } = new();
    }
}

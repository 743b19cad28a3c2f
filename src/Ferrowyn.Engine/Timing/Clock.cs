namespace Ferrowyn.Engine.Timing;

/// <summary>Keeps real, game and physics time, and decides when a physics step is due.</summary>
internal sealed class Clock
{
    public const double PhysicsStepSeconds = 1.0 / 30;

    /// <summary>Sums of sixtieths are not exact; without this slack a step or a wait could slip by a frame.</summary>
    public const double SlackSeconds = 1e-6;

    /// <summary>A longer frame counts as this long in game time, so that a stall is not followed by a rush.</summary>
    private const double LongestFrameSeconds = 0.1;

    private double frameTime;
    private double frameLength;
    private long physicsSteps;
    private bool isInPhysicsStep;

    public float Scale { get; set; } = 1f;

    public int FrameCount { get; private set; }

    public double RealNow { get; private set; }

    public double RealDelta { get; private set; }

    public double Now => isInPhysicsStep ? NextStepTime : frameTime;

    public double PhysicsNow => isInPhysicsStep ? NextStepTime : NextStepTime - PhysicsStepSeconds;

    public double Delta => isInPhysicsStep ? PhysicsStepSeconds : frameLength;

    /// <summary>How far this frame lies between the last physics step (0) and the next (1).</summary>
    public float StepFraction => float.Clamp01((float)(1 - (NextStepTime - frameTime) / PhysicsStepSeconds));

    private double NextStepTime => physicsSteps * PhysicsStepSeconds;

    public void BeginFrame(double realSeconds)
    {
        FrameCount++;
        RealDelta = realSeconds;
        RealNow += realSeconds;
        frameLength = Math.Min(realSeconds, LongestFrameSeconds) * Scale;
        frameTime += frameLength;
    }

    /// <summary>Enters the next physics step, if one is due.</summary>
    public bool BeginPhysicsStep()
    {
        isInPhysicsStep = frameLength > 0 && Scale > 0f && NextStepTime <= frameTime + SlackSeconds;
        return isInPhysicsStep;
    }

    public void EndPhysicsStep()
    {
        physicsSteps++;
        isInPhysicsStep = false;
    }
}

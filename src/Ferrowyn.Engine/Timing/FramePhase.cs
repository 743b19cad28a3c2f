namespace Ferrowyn.Engine.Timing;

/// <summary>The moments of a frame at which routines are resumed.</summary>
internal enum FramePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

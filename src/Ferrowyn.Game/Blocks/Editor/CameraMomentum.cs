namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>The glide of the camera after a pan: the mean of the last few moves, losing a tenth a frame.</summary>
public sealed class CameraMomentum
{
    private const int MostMoves = 5;
    private const float FrameSeconds = 1f / 60f;
    private const float Smoothing = 0.1f;
    private const float DecayAtFullRate = 0.9f;
    private const float SlowestRateShare = 0.1f;

    /// <summary>The recent pan moves, oldest first.</summary>
    private readonly Queue<Vector2> momentums = new(MostMoves + 1);

    private Vector2 current;

    /// <summary>The frame time, smoothed, so that one slow frame does not stop the glide.</summary>
    private float deltaTime = FrameSeconds;

    /// <summary>Forgets the moves. The glide that is going on stays as it is.</summary>
    public void Reset() => momentums.Clear();

    public void Move(Vector2 distance)
    {
        momentums.Enqueue(distance);
        if (momentums.Count > MostMoves)
            momentums.Dequeue();
    }

    /// <summary>The finger has lifted: the glide starts at the mean of the last moves.</summary>
    public void Stop()
    {
        current = Vector2.Zero;
        foreach (var move in momentums)
            current += move;

        if (momentums.Count > 0)
            current /= momentums.Count;
    }

    public Vector2 GetCurrent() => current;

    /// <summary>Lets the glide decay by a frame of <paramref name="frameTime"/> seconds.</summary>
    public void Update(float frameTime)
    {
        deltaTime += (frameTime - deltaTime) * Smoothing;
        var rate = float.Clamp(FrameSeconds / deltaTime, SlowestRateShare, 1f);
        current *= DecayAtFullRate * rate;
    }

    public void Update() => Update(GameTime.Delta);
}

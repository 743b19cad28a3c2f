namespace Ferrowyn.Game.Frame.Tasks;

/// <summary>An interval timer on game time, for code that polls every frame or step.</summary>
public sealed class ElapsedCheck
{
    private const float StartAtFirstCheck = -1f;
    private const float FireAtFirstCheck = 0f;

    private float previous;
    private float duration;

    /// <inheritdoc cref="SetDuration"/>
    public ElapsedCheck(float duration, bool checkFirstTime = true) => SetDuration(duration, checkFirstTime);

    /// <param name="checkFirstTime">True makes the first check start the interval; false makes it fire.</param>
    public void SetDuration(float duration, bool checkFirstTime = true)
    {
        this.duration = duration;
        previous = checkFirstTime ? StartAtFirstCheck : FireAtFirstCheck;
    }

    /// <summary>True once per interval. Time that passed beyond the interval is not carried over.</summary>
    public bool Check()
    {
        var now = GameTime.Now;
        var fires = previous == FireAtFirstCheck;
        if (previous == StartAtFirstCheck)
            previous = now;

        fires |= now - previous >= duration;
        if (fires)
            previous = now;

        return fires;
    }
}

namespace Ferrowyn.Game.Server.Phone;

/// <summary>
/// Reminders that the device shows while the game is closed. This base is for a device that shows none.
/// </summary>
public class LocalNotification
{
    public virtual void Init()
    {
    }

    /// <summary>Steps that ask the player, and then call back whatever the answer.</summary>
    public virtual IEnumerator<Wait> RequestPermission(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    /// <returns>The id by which the reminder can be cancelled, which need not be the one given.</returns>
    public virtual int SendNotification(int id, long delayMs, string title, string message) => 0;

    public virtual void CancelNotification(int id)
    {
    }

    public virtual void ClearNotifications()
    {
    }

    /// <inheritdoc cref="SendNotification(int, TimeSpan, string, string)"/>
    public int SendNotification(TimeSpan delay, string title, string message) =>
        SendNotification(Random.Shared.Next(), delay, title, message);

    /// <summary>The delay counts in whole seconds.</summary>
    public int SendNotification(int id, TimeSpan delay, string title, string message)
    {
        var seconds = delay == Timeout.InfiniteTimeSpan ? 0 : (long)delay.TotalSeconds;
        return SendNotification(id, seconds * TimeSpan.MillisecondsPerSecond, title, message);
    }
}

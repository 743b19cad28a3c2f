/*
 * Passes reminders on to NotificationCenter, on the channel that Init registers. The id given to
 * SendNotification is not used: the centre numbers each reminder itself, and the returned number
 * is the one that CancelNotification needs.
 */
namespace Ferrowyn.Game.Server.Phone;

/// <summary>Sends the reminders to the device's notification centre, all on one channel.</summary>
public sealed class LocalNotificationAndroid : LocalNotification
{
    public const string defaultChannelId = "channel_id";

    private const int DefaultImportance = 3;

    public override void Init() =>
        NotificationCenter.Instance.Register(
            new(defaultChannelId, "Default Channel", "Generic notifications", DefaultImportance));

    public override IEnumerator<Wait> RequestPermission(Action action)
    {
        yield return Wait.For(NotificationCenter.RequestPermission());
        action();
    }

    public override int SendNotification(int id, long delayMs, string title, string message)
    {
        // Turns the delay into a moment on the device's clock: 90000 ms gives a time 90 seconds
        // from now.
        var fireTime = RealTime.Device.AddMilliseconds(delayMs);
        return NotificationCenter.Instance.Schedule(
            new(defaultChannelId, title, message, "icon_small", "icon_large", fireTime));
    }

    public override void CancelNotification(int id) => NotificationCenter.Instance.Cancel(id);

    public override void ClearNotifications() => NotificationCenter.Instance.CancelAll();
}

namespace Ferrowyn.Game.Server.Phone;

/// <summary>The desktop's notification service. It keeps the schedule and logs it, but nothing ever fires.</summary>
public sealed class NotificationCenter
{
    private readonly OrderedDictionary<int, Notification> scheduled = [];
    private readonly Dictionary<string, Channel> channels = [];
    private int lastId;

    public static NotificationCenter Instance => Singleton<NotificationCenter>.Instance;

    public IReadOnlyDictionary<string, Channel> Channels => channels;

    /// <summary>By id, in the order of scheduling.</summary>
    public IReadOnlyDictionary<int, Notification> Scheduled => scheduled;

    /// <summary>Permission is granted at once.</summary>
    public static Task RequestPermission() => Task.CompletedTask;

    public void Register(Channel channel) => channels[channel.Id] = channel;

    /// <returns>The notification's id.</returns>
    public int Schedule(Notification notification)
    {
        scheduled[++lastId] = notification;
        Log.Plain($"Reminder {lastId} for {notification.FireTime:u}: {notification.Text}");
        return lastId;
    }

    public void Cancel(int id) => scheduled.Remove(id);

    public void CancelAll() => scheduled.Clear();

    public sealed record Channel(string Id, string Name, string Description, int Importance);

    public sealed record Notification(
        string ChannelId, string Title, string Text, string SmallIcon, string LargeIcon, DateTimeOffset FireTime);
}

using Newtonsoft.Json;

namespace Ferrowyn.Game.Frame;

public sealed partial class App
{
    public const string KeyLocalNotification = "KeyLocalNotification";

    private const int NotScheduled = -1;

    public LocalNotification localNotification { get; } = new LocalNotificationAndroid();

    /// <summary>Whether the player has been asked. The answer is the system's to remember.</summary>
    public Util.PrefBool notificationRequested { get; } = new("NotificationRequested", false);

    /// <summary>A damaged list counts as empty, since this is read before anything else at every launch.</summary>
    public static List<int> GetLocalNotificationIds()
    {
        try
        {
            return Util.Json.FromJSON<List<int>>(StoredSettings.GetText(KeyLocalNotification, "[]")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    public static void SetLocalNotificationIds(List<int> ids) =>
        StoredSettings.SetText(KeyLocalNotification, Util.Json.ToJSON(ids));

    public void InitNotification()
    {
        if (notificationRequested.Value)
            localNotification.Init();
    }

    /// <summary>Asks the player once in the life of the installation, and calls back whatever the answer.</summary>
    public void RequestNotificationPermission(Action? callback = null)
    {
        if (notificationRequested.Value)
        {
            callback?.Invoke();
            return;
        }

        notificationRequested.Value = true;
        InitNotification();
        StartRoutine(localNotification.RequestPermission(() => callback?.Invoke()));
    }

    /// <returns>The reminder's id, or -1 when permission was never asked.</returns>
    public int ScheduleLocalNotification(string title, string message, int seconds)
    {
        if (!notificationRequested.Value)
            return NotScheduled;

        var id = localNotification.SendNotification(TimeSpan.FromSeconds(seconds), title, message);
        SetLocalNotificationIds([.. GetLocalNotificationIds(), id]);
        return id;
    }

    public void CancelAllLocalNotification()
    {
        GetLocalNotificationIds().ForEach(localNotification.CancelNotification);
        SetLocalNotificationIds([]);
    }

    public void ClearAllLocalNotifications()
    {
        if (!notificationRequested.Value)
            return;

        localNotification.ClearNotifications();
        CancelAllLocalNotification();
    }

    /// <summary>Schedules a reminder of everything that will be waiting for the player.</summary>
    public void ScheduleAllLocalNotifications()
    {
        foreach (var (message, seconds) in Reminders.Plan(mine))
            ScheduleLocalNotification(L.Get("Title"), message, seconds);
    }
}

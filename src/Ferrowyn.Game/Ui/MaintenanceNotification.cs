namespace Ferrowyn.Game.Ui;

/// <summary>The banner that counts down to an announced maintenance, and tells its times when tapped.</summary>
public sealed class MaintenanceNotification : Component
{
    private const float RefreshSeconds = 1f;

    private readonly ElapsedCheck checker = new(RefreshSeconds, checkFirstTime: false);
    private Api.Maintenance? maintenance;
    private Label textRemained = null!;

    /// <summary>The start and the end in the device's local time; "-" for both when they are not known.</summary>
    public static string GetText(Api.Maintenance? maintenance) =>
        L.Format("Notice:ScheduledMaintenanceMessage", LocalTime(maintenance?.start), LocalTime(maintenance?.end));

    /// <summary>Shows <see cref="GetText"/> in the message popup.</summary>
    public static void Explain(Api.Maintenance? maintenance, Action? onClosed = null) =>
        UI.DialogMessage(L.Get("Notice:ScheduledMaintenance"), GetText(maintenance), onClosed);

    /// <summary>Null hides the banner.</summary>
    public void Show(Api.Maintenance? maintenance)
    {
        if (maintenance is null)
        {
            Hide();
            return;
        }

        this.maintenance = maintenance;
        Object.Active = true;
        Object.MoveToLastSibling();
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate()
    {
        textRemained = Object.Part<Label>(ThemeParts.Text);
        textRemained.Text = "";
        Object.Require<Button>().Clicked += () => Explain(maintenance);
    }

    protected override void OnFrame()
    {
        if (maintenance is null || !checker.Check())
            return;

        var remaining = int.Max(maintenance.start - Util.Time.UnixTime(), 0);
        textRemained.Text = L.Fix(Util.Time.ConvertString(remaining, includeSec: true));
    }

    private static object LocalTime(int? unixTime) => unixTime is { } seconds
        ? DateTimeOffset.FromUnixTimeSeconds(seconds).ToOffset(RealTime.Device.Offset).DateTime
        : "-";
}

using System.Globalization;

namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>The panel that stands in for an advert. It counts down in real time, and then closes by itself.</summary>
public sealed class DialogAdvert : Dialog
{
    private const int LengthSeconds = 3;

    private Action<bool>? callback;
    private bool wasWatched;

    /// <param name="closed">Told whether the countdown reached its end.</param>
    public void Show(Action<bool> closed)
    {
        callback = closed;
        wasWatched = false;
        Show();
        StartRoutine(CountDown());
    }

    protected override void OnCreate() => Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);

    protected override void OnHide() => callback?.Invoke(wasWatched);

    private IEnumerator<Wait> CountDown()
    {
        var countdown = Object.Part<Label>(AdvertParts.TextCountdown);
        for (var left = LengthSeconds; left > 0; left--)
        {
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
            yield return Wait.RealSeconds(1f);
        }

        wasWatched = true;
        Hide();
    }
}

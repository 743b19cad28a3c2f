/*
 * Drives one advert bubble and the timer inside it. OnCreate builds them, and RefreshAd chooses
 * among three states from the cool-down in the player's progress and from whether an advert is
 * loaded; it runs at the start, on each reuse from the pool and then about once a second from
 * OnFrame. A tap runs WatchAd, which shows the advert and then asks for the box, naming the
 * cool-down's key. WatchAd changes nothing in the bubble itself, so the outcome appears at a later
 * refresh.
 */
namespace Ferrowyn.Game.Economy.Buildings;

/// <summary>
/// The building that gives a box for watching an advert, then waits out a cool-down that the server chooses, on the
/// server's clock.
/// </summary>
public sealed class Theater : Building, IPoolListener
{
    private const string BoxSprite = "ui_shop_box_u2";
    private const string AdSprite = "ui_icon_watch_ad";
    private const float CheckSeconds = 1f;
    private static readonly Vector2 BoxIconSize = new(150f, 70f);

    private readonly ElapsedCheck check = new(CheckSeconds);

    private ResourceBubble? bubble;
    private SceneObject? textFreeObject;
    private Label? textFree;
    private SceneObject? timerBubble;
    private Label? timerBubbleText;

    /// <summary>
    /// Looked up at each use and not kept, so a timer replaced in the progress is seen at the next
    /// refresh. Null means that no cool-down is known.
    /// </summary>
    private static User.Progress.Item? coolDown =>
        App.Instance.mine.GetProgress().Get(User.Progress.keyTheaterAdCooltime, verbose: false);

    /// <summary>
    /// Without an advert service the left side is null, and comparing with true turns that into
    /// false.
    /// </summary>
    private static bool isAdLoaded => App.Instance.ads?.IsLoaded(Config.AdsUnitName.LOBBY_SUPPLY_BOX) == true;

    public new void OnNew()
    {
        base.OnNew();
        bubble?.Object.Active = true;
        timerBubble?.Active = true;

        // A pooled theater would otherwise show its last life's timer for a second.
        RefreshAd();
    }

    public new void OnFree()
    {
        bubble?.Object.Active = false;
        timerBubble?.Active = false;
        base.OnFree();
    }

    /// <summary>Offers the box, says that the advert is on its way, or dims the bubble under the time left.</summary>
    public void RefreshAd()
    {
        if (bubble is null || timerBubble is null)
            return;

        // A missing timer counts as 0 seconds left, so the box can be offered at once.
        var remained = coolDown?.GetRemained() ?? 0;
        bubble.Object.Active = false;
        timerBubble.Active = false;
        if (remained <= 0 && isAdLoaded)
        {
            bubble.SetActivated(true);
            bubble.Object.Active = true;
            return;
        }

        bubble.Object.Active = true;
        timerBubble.Active = true;
        // The cool-down is over but no advert is loaded. The bubble keeps whatever dimming it had,
        // and WatchAd turns a tap away until one is.
        if (remained <= 0)
        {
            Util.UI.SetText(timerBubbleText, L.Get("Wait AD"));
            return;
        }

        bubble.SetActivated(false);
        Util.UI.SetText(timerBubbleText, L.Fix(Util.Time.ConvertString(remained)));
    }

    protected override void OnCreate()
    {
        var ui = UI.Instance;
        MakeEntities("Theater", 6);
        bubble = ui.Instantiate("ResourceBubbleAd", visible: false, ui.ResourceBubbles)?.Require<ResourceBubble>();
        // timerBubble then stays null as well, and RefreshAd returns at its first test.
        if (bubble is null)
            return;

        bubble.Object.Name = "TheaterBubble";
        // The tap hides the bubble before WatchAd runs; the next refresh shows it again, even if
        // the advert was refused.
        bubble.clickToHide = true;
        bubble.onTouch = WatchAd;
        Util.UI.SetImage(bubble.imageResource.Object, References.GetSprite(BoxSprite));
        bubble.imageResource.Object.Require<UiRect>().Size = BoxIconSize;
        Util.UI.SetImage(bubble.Object, BaseBubbleParts.ImageResourceEx, References.GetSprite(AdSprite));
        textFreeObject = bubble.Object.Part(BaseBubbleParts.TextFree);
        textFree = textFreeObject.Require<Label>();
        textFree.Text = L.Fix(L.Get("Ads Free Box"));
        timerBubble = bubble.Object.Part(BaseBubbleParts.TimerBubble);
        timerBubble.Active = false;
        timerBubbleText = timerBubble.Part<Label>(ThemeParts.Text);
    }

    protected override void OnStart() => RefreshAd();

    protected override void OnFrame()
    {
        UpdatePositions();
        // The timer is a part of the bubble, so it needs no placing of its own.
        PlaceBubble(bubble?.Object, GetBubblePosition());

        if (check.Check())
            RefreshAd();
    }

    /// <summary>The bubble's tap: the advert, and once it has been watched the box.</summary>
    private static void WatchAd()
    {
        // The bubble is refreshed only once a second and can take taps while it waits for an
        // advert, so both conditions are tested again here.
        if (coolDown?.GetRemained() > 0 || !isAdLoaded)
            return;

        App.Instance.ads?.Show(
            Config.AdsUnitName.LOBBY_SUPPLY_BOX,
            static () => App.Instance.mine.GetProgress().ReceiveSupply_AD(0, User.Progress.keyTheaterAdCooltime));
    }
}

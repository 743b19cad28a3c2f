/*
 * Answers every load at once with a new Advert, and all adverts of one service share a single
 * panel. Show hands that panel a callback, which runs at its closing, grants any reward and raises
 * Closed.
 */
namespace Ferrowyn.Game.Server.Phone.Adverts;

/// <summary>The desktop's advertising service. Every advert is at hand at once, and is the same panel.</summary>
public sealed class LocalAdService : IAdService
{
    private DialogAdvert Panel =>
        field ??= UI.Instance.Instantiate(nameof(DialogAdvert), visible: false)!.Require<DialogAdvert>();

    public void Initialize(Action done) => done();

    public void RegisterTestDevice(string deviceId)
    {
    }

    public void Load(string unitId, Action<IRewardedAd?, string?> answer) => answer(new Advert(this), null);

    private sealed class Advert(LocalAdService service) : IRewardedAd
    {
        public event Action? Opened;

        public event Action? Closed;

        public event Action<string>? Failed;

        public bool CanShow { get; private set; } = true;

        public void Show(Action rewarded)
        {
            CanShow = false;
            // Showing the busy panel again would replace its callback, and the first advert would
            // never report its closing.
            if (service.Panel.Object.Active)
            {
                Failed?.Invoke("Another advert is on the screen.");
                return;
            }

            Opened?.Invoke();
            service.Panel.Show(wasWatched =>
            {
                // The reward goes first, so AdsAdmob queues it ahead of its closing callback.
                if (wasWatched)
                    rewarded();

                Closed?.Invoke();
            });
        }

        public void Dispose() => CanShow = false;
    }
}

namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    // Taking what the timers have made. Each of these shows a failure itself.
    public sealed partial class Progress
    {
        private const string KeySupplyDepot = "SupplyDepot";

        /// <param name="callback">Given the amount produced. It does not run after a failure.</param>
        /// <param name="failed">Runs instead, after the failure has been shown.</param>
        public void Collect(string key, Action<int> callback, Action? failed = null) =>
            Api.Instance.Collect(key, (error, elapsed, type, produced, total) =>
            {
                if (ShowsFailure(error))
                {
                    failed?.Invoke();
                    return;
                }

                Mine.SetResource(Resource.GetByName(type), total);
                Get(key)?.starttime += elapsed;
                callback(produced);
            });

        /// <summary>Opens the supply depot's box. Its timer starts again also after a failure.</summary>
        public void ReceiveSupply() => Api.Instance.ReceiveSupply((error, box) =>
        {
            if (!ShowsFailure(error))
                UI.Instance.dialogBox.Show(true, box: box);

            // A new player has no timer yet, and the server starts one with the first box.
            var duration = Variables.Instance.To<int>("SupplyDepotDuration");
            if (Get(KeySupplyDepot, verbose: false) is { } timer)
                timer.Restart(duration);
            else
                New(KeySupplyDepot, duration);
        });

        /// <summary>Opens the box that an advert has earned.</summary>
        /// <param name="key">Of the timer until the next advert.</param>
        public void ReceiveSupply_AD(int channel, string key) =>
            Api.Instance.ReceiveSupply_AD_CoolTime(channel, key, static (error, box, timer) =>
            {
                if (ShowsFailure(error))
                    return;

                UI.Instance.dialogBox.Show(true, box: box);
                Mine.GetProgress().SetProgress(timer);
            });

        private static bool ShowsFailure(string? error)
        {
            if (error is not null)
                UI.Instance.ShowInternalError(error);

            return error is not null;
        }
    }
}

/*
 * Drives the widget of a base box slot with a state machine whose states are empty, locked,
 * unlocking and complete. Initialize must run first, since it finds the parts and registers the
 * callbacks; Reenter then takes the state from the player's document. From there OnFrame steps the
 * machine: EMPTY watches the document for a new box, PROGRESS counts down to COMPLETE, and LOCK
 * and COMPLETE only show or hide the balloon. Taps start or finish an unlock, or open one of two
 * tooltips that all slots share through the UI instance.
 */
using State = Ferrowyn.Game.Players.User.BoxSlot.State;

namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>
    /// One box slot of the base. It mirrors its slot in the player's document; the server makes each change.
    /// </summary>
    public sealed class LayoutBoxSlot : Component
    {
        private const float StepSeconds = 1f;
        private const float PulseAlpha = 0.2f;
        private const float PulseSeconds = 0.8f;
        private const int LowestGrade = 1;
        private const int HighestGrade = 7;

        // From the slot's middle: the box stands in the well, left of the info badge and clear of the time below; it
        // lifts a little once its timer has started.
        private static readonly Vector2 RestingIcon = new(-8f, 17f);
        private static readonly Vector2 RaisedIcon = new(-8f, 20f);

        /// <summary>From the box's centre to the foot of a tooltip, clear of the balloon.</summary>
        private static readonly Vector2 TooltipOffset = new(0f, 48f);

        /// <summary>
        /// SetBackground indexes this directly, so a state without an entry would throw. EMPTY and
        /// LOCK share the digits 818A95 and differ only in the last pair, C8 against FF.
        /// </summary>
        private static readonly Dictionary<State, Color> dicColor = new()
        {
            [State.EMPTY] = Util.Math.HexToColor("818A95C8"),
            [State.LOCK] = Util.Math.HexToColor("818A95FF"),
            [State.PROGRESS] = Util.Math.HexToColor("FFE700FF"),
            [State.COMPLETE] = Util.Math.HexToColor("00F4FFFF"),
        };

        private readonly StateMachine<State> state = new();
        private Tween? tweener;
        /// <summary>
        /// The longest time the countdown may show, set on entering PROGRESS; 0 means that no limit
        /// is applied.
        /// </summary>
        private int unlockSeconds;

        private SceneObject icon = null!;
        private SceneObject info = null!;
        private SceneObject bg = null!;
        private SceneObject lockPanel = null!;
        private SceneObject progress = null!;
        private SceneObject complete = null!;
        private SceneObject speechBalloon = null!;

        /// <summary>
        /// Stays -1 until Initialize, and OnFrame does not step the machine while it is negative.
        /// </summary>
        public int slot { get; private set; } = -1;

        private static User.BoxSlot slots => App.Instance.mine.document.status.boxSlot;

        /// <summary>
        /// Looked up in the document at each use, so it follows changes there, unlike the item that
        /// the tap handlers capture when a state is entered.
        /// </summary>
        private User.BoxSlot.Item? box => slots.GetBoxItem(slot);

        /// <summary>
        /// Grades 1 to 7 name their own sprite, and anything else falls back to the lowest: 3 gives
        /// "ui_shop_box_u3", while 0 or 9 gives "ui_shop_box_u1".
        /// </summary>
        public static string GetBoxIconName(int grade) =>
            "ui_shop_box_u" + (grade is >= LowestGrade and <= HighestGrade ? grade : LowestGrade);

        public void Initialize(int index)
        {
            slot = index;
            icon = Object.Part(FortressParts.icon);
            // The info badge is a part of the icon, not of the slot, so hiding the icon in
            // EnterEmpty hides the badge with it.
            info = icon.Part(FortressParts.info);
            bg = Object.Part(FortressParts.bg);
            lockPanel = Object.Part(FortressParts.Lock);
            progress = Object.Part(FortressParts.progress);
            complete = Object.Part(FortressParts.complete);
            speechBalloon = Object.Part(FortressParts.speechBalloon);

            state.AddCallback(State.EMPTY, onEnter: (_, _) => EnterEmpty(), onUpdate: StepEmpty);
            state.AddCallback(State.LOCK, onEnter: (_, _) => EnterLock(), onUpdate: StepLock);
            // PROGRESS alone needs a leave handler: its endless fade would otherwise go on
            // changing the background that the next state has coloured.
            state.AddCallback(
                State.PROGRESS, onEnter: (_, _) => EnterProgress(), onUpdate: StepProgress, onLeave: _ => StopPulse());
            state.AddCallback(State.COMPLETE, onEnter: (_, _) => EnterComplete(), onUpdate: StepComplete);
            state.updateInterval = StepSeconds;
        }

        public void SetState(State next) => state.SetState(next);

        public State GetState() => state.GetCurrent();

        /// <summary>
        /// Goes into the slot's real state even when the widget already shows it, since a LOCK or COMPLETE widget
        /// never looks at the document by itself and would outlive a change of account. It also looks the texts up
        /// again, since a restart may have brought another language.
        /// </summary>
        public void Reenter()
        {
            Util.UI.SetText(complete, ThemeParts.Text, L.Get("Completed"));
            Util.UI.SetText(speechBalloon, ThemeParts.Text, L.Get("tap to open"));
            var real = slots.GetState(slot);
            state.SetState(real, allowReEnter: true);
        }

        /// <summary>
        /// Asks the server first and changes the slot only in its answer, so the widget stays as it
        /// was if the request fails. A null box is ignored, and cb runs only after a successful
        /// start.
        /// </summary>
        public void StartUnlockSlotBox(User.BoxSlot.Item? boxItem, Action? cb)
        {
            if (boxItem is null)
                return;

            Instance.api.StartBoxSlotUnlock(boxItem.name, (error, _, start, timer) =>
            {
                if (error is not null || timer is null)
                {
                    Instance.ShowInternalError(error);
                    return;
                }

                // The document is updated before the state, because entering PROGRESS reads the
                // remaining time from it at once.
                slots.StartBox(boxItem.slot, start, timer);
                SetState(State.PROGRESS);
                cb?.Invoke();
            });
        }

        /// <summary>The menu of the unlocking box, above its own slot, whichever slot was tapped.</summary>
        public void ShowTooltipMenu(User.BoxSlot.Item item)
        {
            Instance.dialogBoxInfoTooltip.Object.Active = false;
            // The widget is found by the item's own slot. If there is none, no menu opens, though
            // the info tooltip has already been closed.
            if (Instance.dicBoxSlot.TryGetValue(item.slot, out var widget))
                Instance.dialogBoxSlotMenuTooltip.Show(widget.icon, TooltipOffset, item);
        }

        /// <summary>
        /// Closes the slot menu before opening, as ShowTooltipMenu closes this one, so that the two
        /// do not overlap.
        /// </summary>
        public void ShowTooltipInfo(SceneObject target, int grade, int level)
        {
            Instance.dialogBoxSlotMenuTooltip.Object.Active = false;
            Instance.dialogBoxInfoTooltip.Show(target, TooltipOffset, grade, level);
        }

        protected override void OnFrame()
        {
            if (slot >= 0)
                state.Update();
        }

        private void EnterEmpty()
        {
            icon.Active = false;
            SetBackground(State.EMPTY);
            StopPulse();
            Util.UI.SetText(bg, ThemeParts.Text, L.Get("empty"));
            bg.Part(ThemeParts.Text).Active = true;
            lockPanel.Active = progress.Active = complete.Active = speechBalloon.Active = false;
            HideTooltips();
        }

        private void StepEmpty()
        {
            // The pattern both tests and names the value: a slot that now reads LOCK binds real to
            // LOCK and moves there, while one still EMPTY does nothing.
            if (slots.GetState(slot) is not State.EMPTY and var real)
                SetState(real);
        }

        private void EnterLock()
        {
            // A missing box leads quietly to EMPTY here, whereas PROGRESS and COMPLETE go through
            // BoxOrEmpty, which also logs an error.
            if (box is not { } item)
            {
                SetState(State.EMPTY);
                return;
            }

            ShowIcon(item, RestingIcon);
            Util.UI.SetButtonListener(info, () => ShowTooltipInfo(icon, item.grade, item.level));
            SetBackground(State.LOCK);
            StopPulse();
            bg.Part(ThemeParts.Text).Active = false;
            lockPanel.Active = true;
            Util.UI.SetText(lockPanel, ThemeParts.Text, Util.Time.ConvertString(UnlockSecondsOf(item)));
            progress.Active = complete.Active = false;
            // The invitation to tap appears only while no box is unlocking, since a tap would
            // otherwise open the running box's menu instead of starting this one.
            speechBalloon.Active = slots.GetProgressBoxSlot() is null;
            HideTooltips();
            Util.UI.SetButtonListener(icon, () => TapLocked(item));
            Util.UI.SetButtonListener(speechBalloon, () => TapLocked(item));
        }

        // The balloon floats where the tooltips open.
        private void StepLock() =>
            speechBalloon.Active = slots.GetProgressBoxSlot() is null && !Instance.dialogBoxInfoTooltip.Object.Active;

        private void TapLocked(User.BoxSlot.Item item)
        {
            // One box unlocks at a time: the running one's menu says how to hurry it.
            if (slots.GetProgressBoxSlot() is { } unlocking)
                ShowTooltipMenu(unlocking);
            else
                StartUnlockSlotBox(item, null);
        }

        private void EnterProgress()
        {
            // On null, BoxOrEmpty has already moved the machine to EMPTY, so nothing more may be
            // drawn for this state.
            if (BoxOrEmpty() is not { } item)
                return;

            ShowIcon(item, RaisedIcon);
            Util.UI.SetButtonListener(info, () => ShowTooltipInfo(icon, item.grade, item.level));
            SetBackground(State.PROGRESS);
            // Any earlier pulse ends before a new one starts, so that re-entering PROGRESS cannot
            // leave two fades on one picture.
            StopPulse();
            tweener = bg.Require<Picture>().FadeTo(PulseAlpha, PulseSeconds).Forever(TweenLoop.Yoyo);
            bg.Part(ThemeParts.Text).Active = lockPanel.Active = false;
            progress.Active = true;
            complete.Active = speechBalloon.Active = false;
            HideTooltips();
            // Set before the StepProgress call below, which uses it as its limit.
            unlockSeconds = UnlockSecondsOf(item);
            Util.UI.SetButtonListener(icon, () => ShowTooltipMenu(item));
            // Fills in the time at once instead of a step later, and sends a box whose time is
            // already up straight on to COMPLETE.
            StepProgress();
        }

        private void StepProgress()
        {
            // With an unlock time of 3600 and 3605 reported as remaining, the limit below shows
            // 3600; with 3590 remaining, 3590 stays.
            var left = slots.GetRemained(slot);

            // A server clock that runs ahead would otherwise show more than the box ever takes.
            if (unlockSeconds > 0)
                left = int.Min(left, unlockSeconds);

            Util.UI.SetText(progress, ThemeParts.Text, Util.Time.ConvertString(left, includeSec: true));
            if (left <= 0)
                SetState(State.COMPLETE);
        }

        private void EnterComplete()
        {
            if (BoxOrEmpty() is not { } item)
                return;

            ShowIcon(item, RaisedIcon);
            Util.UI.SetButtonListener(info, () =>
            {
                // Hidden here at once, because StepComplete runs only once per step interval and
                // could leave the balloon under the tooltip until then.
                speechBalloon.Active = false;
                ShowTooltipInfo(icon, item.grade, item.level);
            });
            SetBackground(State.COMPLETE);
            bg.Part(ThemeParts.Text).Active = lockPanel.Active = progress.Active = false;
            complete.Active = speechBalloon.Active = true;
            HideTooltips();
            Util.UI.SetButtonListener(icon, () => Instance.CompleteBoxSlotUnlock(item, useGem: false));
            Util.UI.SetButtonListener(speechBalloon, () => Instance.CompleteBoxSlotUnlock(item, useGem: false));
        }

        /// <summary>
        /// Brings the balloon back once both tooltips are closed. They are shared, so one opened
        /// for another slot hides this balloon as well.
        /// </summary>
        private void StepComplete() =>
            speechBalloon.Active =
                !Instance.dialogBoxInfoTooltip.Object.Active && !Instance.dialogBoxSlotMenuTooltip.Object.Active;

        /// <summary>
        /// Gives the slot's box, or logs, falls back to EMPTY and returns null; callers must stop
        /// on null.
        /// </summary>
        private User.BoxSlot.Item? BoxOrEmpty()
        {
            if (box is { } item)
                return item;

            Logger.Error($"empty box :{slot}");
            SetState(State.EMPTY);
            return null;
        }

        private void ShowIcon(User.BoxSlot.Item item, Vector2 position)
        {
            icon.Active = true;
            icon.Require<UiRect>().AnchoredPosition = position;
            Util.UI.SetImage(icon, References.GetSprite(GetBoxIconName(item.grade)));
        }

        /// <summary>
        /// Straight off, not through the dialog stack: a tooltip that speaks of the box this slot showed before would
        /// mislead.
        /// </summary>
        private static void HideTooltips()
        {
            Instance.dialogBoxInfoTooltip.Object.Active = false;
            Instance.dialogBoxSlotMenuTooltip.Object.Active = false;
        }

        private void SetBackground(State shown) => bg.Require<Picture>().Color = dicColor[shown];

        /// <summary>
        /// Does nothing when no pulse runs, so every state may call it on entry. Clearing the field
        /// keeps a finished tween from being killed twice.
        /// </summary>
        private void StopPulse()
        {
            tweener?.Kill(complete: true);
            tweener = null;
        }

        /// <summary>
        /// The time follows from the rarity in the box's record. A box without a record gives 0,
        /// which LOCK shows as its time and which lifts the limit in StepProgress.
        /// </summary>
        private static int UnlockSecondsOf(User.BoxSlot.Item item) =>
            Boxes.Instance.Get(item.box) is { } record
                ? Util.Gameplay.GetUnlockTime(record.BoxRarity)
                : 0;
    }
}

namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>A button's action that can be swapped for a while.</summary>
    public sealed class ReplaceableListener(Action action)
    {
        public Action defaultAction { get; } = action;

        public Action currentAction { get; private set; } = action;

        public void Replace(Action replacement) => currentAction = replacement;

        public void Restore() => currentAction = defaultAction;

        public void Invoke() => currentAction();
    }
}

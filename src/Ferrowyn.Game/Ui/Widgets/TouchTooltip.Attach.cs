namespace Ferrowyn.Game.Ui.Widgets;

public sealed partial class TouchTooltip
{
    /// <summary>Shows the tooltip at its object while that is pressed. A button on the object still works.</summary>
    public sealed class Attach : Component, IPressTarget
    {
        private TouchTooltip? shown;

        public string message { get; set; } = "Tooltip";

        public Vector3 offset { get; set; }

        public Align align { get; set; } = Align.Center;

        /// <summary>Adds one more attachment, whatever the object has already.</summary>
        public static Attach Set(SceneObject parent, string message, Align align, Vector3 offset) =>
            parent.Add(new Attach { message = message, align = align, offset = offset });

        void IPressTarget.OnPress(PointerEvent pointer)
        {
            shown = UI.Instance.touchTooltip;
            shown.Show(message, Object.Position, align, offset);
        }

        void IPressTarget.OnRelease(PointerEvent pointer) => LetGo();

        protected override void OnDisable() => LetGo();

        private void LetGo()
        {
            if (shown.Exists())
                shown.Hide();

            shown = null;
        }
    }
}

namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Anchors its rectangle to the part of the screen that nothing covers. In a window, all of it.</summary>
public sealed class SafeArea : UiComponent
{
    protected override void OnCreate() => (UiRect.AnchorMin, UiRect.AnchorMax) = (Vector2.Zero, Vector2.One);
}

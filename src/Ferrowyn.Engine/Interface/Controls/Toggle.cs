namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>A control that a click switches on and off.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised by every real change, also one made from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.Active = value;
            Tell(Changed, value);
        }
    }

    /// <summary>The object that is shown only while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = IsOn;
        }
    }

    public void ClearListeners() => Changed = null;

    private protected override void OnClicked() => IsOn = !IsOn;
}

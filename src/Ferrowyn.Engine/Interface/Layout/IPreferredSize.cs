namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>
/// A component that knows how much room its content needs, active or not. It invalidates the layout whenever an
/// answer changes.
/// </summary>
public interface IPreferredSize
{
    /// <summary>The width at which nothing has to wrap or shrink.</summary>
    float PreferredWidth { get; }

    float PreferredHeightAt(float width);
}

namespace Ferrowyn.Engine.Physics;

/// <summary>A component on a body's object that hears when a touch is over.</summary>
public interface IContactEndListener
{
    void OnContactEnd(Contact contact);
}

namespace Ferrowyn.Engine.Physics;

/// <summary>A component on a body's object that hears of every step of a touch after the first.</summary>
public interface IContactStayListener
{
    void OnContactStay(Contact contact);
}

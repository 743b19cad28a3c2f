namespace Ferrowyn.Engine.Physics;

/// <summary>A component on a body's object that hears of the first step of each touch, however brief.</summary>
public interface IContactBeginListener
{
    void OnContactBegin(Contact contact);
}

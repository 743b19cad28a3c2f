namespace Ferrowyn.Engine.Tests.Physics;

/// <summary>Writes down the contact and trigger events that reach its object.</summary>
internal sealed class Witness : Component,
    IContactBeginListener, IContactStayListener, IContactEndListener, ITriggerEnterListener, ITriggerExitListener
{
    private readonly List<string> heard = [];

    public Action<Contact>? AtBegin { get; init; }

    /// <summary>What was heard since the last time of asking.</summary>
    public string[] Take()
    {
        string[] taken = [.. heard];
        heard.Clear();
        return taken;
    }

    public void OnContactBegin(Contact contact)
    {
        heard.Add($"begin {contact.Other.Name}");
        AtBegin?.Invoke(contact);
    }

    public void OnContactStay(Contact contact) => heard.Add($"stay {contact.Other.Name}");

    public void OnContactEnd(Contact contact) => heard.Add($"end {contact.Other.Name}");

    public void OnTriggerEnter(Collider other) => heard.Add($"enter {other.Object.Name}");

    public void OnTriggerExit(Collider other) => heard.Add($"exit {other.Object.Name}");
}

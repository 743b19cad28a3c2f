namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Takes a pointer that went down and came up on its object, with no drag of another in between.</summary>
public interface IClickTarget
{
    void OnClick(PointerEvent pointer);
}

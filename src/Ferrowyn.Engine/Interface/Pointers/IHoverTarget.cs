namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Hears of a pointer, held or not, coming over its object or anything below it, and leaving again.</summary>
public interface IHoverTarget
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer)
    {
    }
}

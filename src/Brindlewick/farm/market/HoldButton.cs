using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Farm;

/// <summary>A control that reports its press and its release, for the pop-ups' + and − buttons that repeat while held.</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? onDown;
    public Action? onUp;

    public void OnPointerDown(PointerEventData e) => onDown?.Invoke();

    public void OnPointerUp(PointerEventData e) => onUp?.Invoke();
}

using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>Tells world taps from taps on the UI.</summary>
public static class CUITouchDetector
{
    /// <summary>True when a UI element that takes hits lies under the pointer (the first touch, else the mouse).</summary>
    public static bool IsPointerOverUIObject()
    {
        Vector2 position = GameInput.touchCount > 0 ? GameInput.GetTouch(0).position : GameInput.mousePosition;
        return UIEvents.current.IsPointerOverGameObject(position);
    }
}

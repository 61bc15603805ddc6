/*
 * On waking, if runOnAwake is set, or whenever called with a density, turns a drag distance chosen
 * for a reference density into a whole-pixel threshold on the assigned event system.
 */
using Brindlewick.Engine;
using Brindlewick.Engine.UI;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.Core;

/// <summary>Scales the distance a press must travel to become a drag with the screen's density.</summary>
public sealed class CAdaptingEventSystemDragThreshold : Component
{
    public EventSystem? eventSystem;
    public int referenceDPI = 100;
    public float referencePixelDrag = 8f;
    public bool runOnAwake = true;

    protected override void Awake()
    {
        if (runOnAwake) UpdatePixelDrag(Screen.dpi);
    }

    public void UpdatePixelDrag(float dpi)
    {
        if (eventSystem == null)
        {
            GameEngine.Current.Platform.Log.Warn("Trying to set pixel drag for adapting to screen dpi, but there is no event system assigned to the script");
            return;
        }
        // With the default fields, 320 dpi gives 8 * 320 / 100 = 25.6, stored as 26; exact halves
        // go to the even number.
        eventSystem.DragThreshold = (int)Math.Round(referencePixelDrag * dpi / referenceDPI, MidpointRounding.ToEven);
    }
}

using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;

namespace Brindlewick.Engine;

// Placeholder for the host loop's entry points until the engine core provides them; delete this file
// when main's Step, Render and ScreenPointOf arrive (the merge then reports them as duplicates).
public sealed partial class Engine
{
    public void Step(float deltaSeconds, RawInput input)
    {
        if (input.CloseRequested) QuitRequested = true;
    }

    public void Render(RenderList list) => list.ClearColor = Color.Black;

    public Vector2? ScreenPointOf(string objectName) => null;
}

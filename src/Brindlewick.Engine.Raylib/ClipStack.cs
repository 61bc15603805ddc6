using Brindlewick.Engine.Platform;
using Brindlewick.Engine.Rendering;
using Raylib_cs;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>Nested clips as one scissor rectangle: each push is cut to the clip around it.</summary>
internal sealed class ClipStack(ILog log)
{
    private readonly Stack<RectF> stack = new();
    private bool reportedUnbalanced;

    public void Push(RectF clip)
    {
        RectF effective = stack.Count > 0 ? stack.Peek().Intersect(clip) : clip;
        stack.Push(effective);
        Apply(effective);
    }

    public void Pop()
    {
        if (stack.Count == 0)
        {
            Report("a clip was ended that was never begun");
            return;
        }
        stack.Pop();
        if (stack.Count > 0) Apply(stack.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>Ends any clip left open so the next frame starts unclipped.</summary>
    public void EndFrame()
    {
        if (stack.Count == 0) return;
        Report($"{stack.Count} clip(s) were left open at the end of a frame");
        stack.Clear();
        Raylib.EndScissorMode();
    }

    private static void Apply(RectF r)
    {
        // Whole pixels that cover the clip: a partly covered pixel stays drawable.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        int x1 = (int)MathF.Ceiling(r.XMax), y1 = (int)MathF.Ceiling(r.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Report(string problem)
    {
        if (reportedUnbalanced) return;
        reportedUnbalanced = true;
        log.Warn($"Render list: {problem}.");
    }
}

using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>A text style: the fill colour and the outline drawn around the letters.</summary>
public sealed record TextMaterial(Color Fill, TextOutline Outline)
{
    public void ApplyTo(Text text)
    {
        text.Color = Fill;
        text.Outline = Outline;
    }
}

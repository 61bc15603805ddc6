using Brindlewick.Engine.Rendering;

namespace Brindlewick.Farm;

/// <summary>The frames of one crop's look at one stage of its growth.</summary>
public sealed class PlantSprite
{
    public List<Sprite> sprite = [];
}

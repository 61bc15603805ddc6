using Brindlewick.Engine;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>One page of a pantry tab: three shelves, each with the cover that hides a shelf not owned.</summary>
public sealed class SRack : Component
{
    public const int ShelvesPerPage = 3;

    /// <summary>The covers; a shelf's stacks and the expand control are children of its cover, so they show when the cover is off.</summary>
    public Image[] rack = new Image[ShelvesPerPage];
}

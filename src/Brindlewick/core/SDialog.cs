using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>Holds the two message boxes that every scene shares.</summary>
public sealed class SDialog : Component
{
    public static SDialog? instance;

    public SDialogBox yesNoDialog = null!;
    public SDialogBox okDialog = null!;

    protected override void Awake() => ProcessWide.Claim(this, ref instance);

    protected override void OnDestroy() => ProcessWide.Release(this, ref instance);
}

using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>Holds the two message boxes that every scene shares.</summary>
public sealed class SDialog : Component
{
    public static SDialog? instance;

    public SDialogBox yesNoDialog = null!;
    public SDialogBox okDialog = null!;

    protected override void Awake() => SingleInstance.Claim(this, ref instance);

    protected override void OnDestroy() => SingleInstance.Release(this, ref instance);
}

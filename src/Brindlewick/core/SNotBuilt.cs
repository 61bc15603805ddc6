using Brindlewick.Engine;

namespace Brindlewick.Core;

/// <summary>Stands in for a place that is not built yet: it says so and leads back to the title.</summary>
public sealed class SNotBuilt : Component
{
    // Arrived through "Loading" under a black screen, it lightens it as every game scene does.
    protected override void Awake()
    {
        if (CScreenFader.instance != null) SceneChange.lighten(this);
    }

    public void backPressed() => Scenes.LoadScene(SceneNames.Start);
}

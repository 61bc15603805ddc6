using Brindlewick.Engine;
using Brindlewick.Engine.World.Particles;

namespace Brindlewick.Tutorial;

/// <summary>The water the sowing demonstration pours; the demonstration itself starts it.</summary>
public sealed class STutorialPopup : Component
{
    public ParticleEffect? waterParticle;

    public void waterPlant() => waterParticle?.Play();
}

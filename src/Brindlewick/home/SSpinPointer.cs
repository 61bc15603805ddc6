using Brindlewick.Engine;
using Brindlewick.Engine.World.Physics2D;

namespace Brindlewick.Home;

/// <summary>The wheel's pointer: each new touch of a peg ticks, whatever the sound setting.</summary>
public sealed class SSpinPointer : Component, IContact2DHandler
{
    public SSpin spin = null!;
    public bool isColliding;

    public void OnContactBegin2D(Body2D other)
    {
        if (isColliding) return;
        isColliding = true;
        spin.home.spinAudio?.Play();
    }

    public void OnContactEnd2D(Body2D other) => isColliding = false;
}

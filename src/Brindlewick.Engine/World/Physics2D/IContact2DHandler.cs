namespace Brindlewick.Engine.World.Physics2D;

/// <summary>Told when a contact of its object's body begins and ends.</summary>
public interface IContact2DHandler
{
    void OnContactBegin2D(Body2D other);

    void OnContactEnd2D(Body2D other);
}

using System.Numerics;

namespace Brindlewick.Engine.World.Iso;

/// <summary>
/// The 2:1 isometric mapping between iso space (x, y on the ground, z the height) and the world
/// plane. One iso step along x goes right and up by half a tile, one along y goes left and up, so
/// a unit cell is a diamond <see cref="TileWidth"/> wide and half as high; a height step lifts by
/// <see cref="HeightStep"/>. <see cref="Origin"/> is where iso (0, 0, 0) lies in the world.
/// </summary>
public readonly record struct IsoProjection(Vector2 Origin, float TileWidth = 2f, float HeightStep = 1f)
{
    public static IsoProjection Default => new(Vector2.Zero);

    public Vector2 IsoToWorld(Vector3 iso) => Origin + new Vector2(
        (iso.X - iso.Y) * TileWidth / 2f,
        (iso.X + iso.Y) * TileWidth / 4f + iso.Z * HeightStep);

    /// <summary>The iso point at <paramref name="height"/> that is drawn at <paramref name="world"/>.</summary>
    public Vector3 WorldToIso(Vector2 world, float height = 0f)
    {
        Vector2 d = world - Origin;
        float diff = d.X * 2f / TileWidth;                       // x − y
        float sum = (d.Y - height * HeightStep) * 4f / TileWidth; // x + y
        return new Vector3((sum + diff) / 2f, (sum - diff) / 2f, height);
    }

    /// <summary>The whole cell a point lies in: each ground coordinate floored.</summary>
    public static Vector3 Floor(Vector3 iso) => new(MathF.Floor(iso.X), MathF.Floor(iso.Y), iso.Z);
}

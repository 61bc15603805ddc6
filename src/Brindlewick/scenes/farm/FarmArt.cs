using System.Globalization;
using System.Numerics;
using Brindlewick.Engine.Rendering;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The farm's pictures under sprites/farm/, and where each world picture is pinned.</summary>
public static class FarmArt
{
    public const int SoilWidth = 200, SoilHeight = 130, SoilSide = 30;

    /// <summary>A plot's picture is pinned at its front corner, the bottom point of its top face.</summary>
    public static readonly Vector2 SoilPivot = new(0.5f, SoilSide / (float)SoilHeight);

    /// <summary>Plants stand on the plot's middle with their stem a little above the picture's bottom.</summary>
    public static readonly Vector2 PlantPivot = new(0.5f, 0.12f);

    public const int SowFrames = 4, HalfGrowFrames = 3, HalfFrames = 3, RipeGrowFrames = 3, RipeFrames = 4;

    public static Sprite? Sprite(GameEngine engine, string file, Vector2? pivot = null) =>
        engine.Assets.Sprite("sprites/farm/" + file, pivot: pivot);

    public static string CropIcon(int id) => string.Create(CultureInfo.InvariantCulture, $"sprites/items/crop_{id}.png");

    public static string CropFrame(int id, string stage, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"crop_{id}_{stage}_{frame}.png");

    public static List<Sprite> Frames(GameEngine engine, Func<int, string> file, int count, Vector2 pivot)
    {
        var list = new List<Sprite>(count);
        for (int i = 0; i < count; i++)
            if (Sprite(engine, file(i), pivot) is Sprite s) list.Add(s);
        return list;
    }
}

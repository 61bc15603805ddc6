namespace Brindlewick.Engine.Rendering;

/// <summary>An outline drawn around text: its colour and its width in canvas units at size 32.</summary>
public readonly record struct TextOutline(Color Color, float Width)
{
    public static readonly TextOutline None = new(Color.Clear, 0);

    public bool IsVisible => Width > 0 && Color.A > 0;
}

using System.Numerics;

namespace Brindlewick.Engine.Input;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>One finger on the screen (screen pixels, origin bottom left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase)
{
    public int fingerId => FingerId;
    public Vector2 position => Position;
    public Vector2 deltaPosition => DeltaPosition;
    public float deltaTime => DeltaTime;
    public TouchPhase phase => Phase;
}

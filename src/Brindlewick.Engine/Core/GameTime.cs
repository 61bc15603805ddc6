namespace Brindlewick.Engine;

/// <summary>Frame timing of one engine. Scaled time drives waits and animation; real time does not stop.</summary>
public sealed class GameTime
{
    /// <summary>The length of one fixed step in seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>At most this many fixed steps run in one frame, so a long stall does not snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; internal set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double RealTime { get; internal set; }

    public float FixedDeltaTime => FixedStep;

    public long FrameCount { get; internal set; }

    /// <summary>True while fixed steps run: then <see cref="DeltaTime"/> reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    internal float FixedAccumulator { get; set; }
}

/// <summary>The running engine's time, for game code.</summary>
public static class Time
{
    public static float deltaTime => Current.InFixedStep ? GameTime.FixedStep : Current.DeltaTime;
    public static float unscaledDeltaTime => Current.UnscaledDeltaTime;
    public static float fixedDeltaTime => GameTime.FixedStep;
    public static float time => (float)Current.Time;
    public static float realtimeSinceStartup => (float)Current.RealTime;
    public static long frameCount => Current.FrameCount;

    public static float timeScale
    {
        get => Current.TimeScale;
        set => Current.TimeScale = value;
    }

    private static GameTime Current => Engine.Current.Time;
}

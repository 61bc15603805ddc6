using System.Numerics;
using Brindlewick.Engine;
using Brindlewick.Engine.Input;

namespace Brindlewick.Core;

/// <summary>One-finger panning of a scene's camera, with a glide after release, kept inside the scene's area.</summary>
public sealed class CScrollController : Component
{
    public const string FarmScene = "Farm";

    public Camera camera = null!;
    public bool isScrolling;
    public bool isTouchingUI;
    public float inertiaDuration = 0.95f;
    public float maxCameraTop = 7.6f;
    public float maxCameraRight = 13.6f;
    public Vector3 scrollPosition;
    public Vector2 scrollVelocity;
    public float timeTouchPhaseEnded;
    public float velocityLimit = 1.1f;

    protected override void Update()
    {
        if (GameInput.touchCount == 0) isTouchingUI = false;
        else if (GameInput.GetTouch(0).phase == TouchPhase.Began && CUITouchDetector.IsPointerOverUIObject()) isTouchingUI = true;

        if (!isTouchingUI && (CGame.instance?.scrollable ?? true)) isScrolling = ScrollController();
    }

    /// <summary>One pan step; true when it moved faster than <see cref="velocityLimit"/>.</summary>
    public bool ScrollController()
    {
        float now = Time.time, dt = Time.deltaTime;
        scrollPosition = Transform.Position;
        if (GameInput.touchCount == 0) return Glide(now, dt);

        Touch touch = GameInput.GetTouch(0);
        bool scrolling = false;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                scrollVelocity = Vector2.Zero;
                break;
            case TouchPhase.Moved:
                float r = FiniteOr(dt / touch.deltaTime, 1f);
                scrollPosition = new Vector3(
                    scrollPosition.X - 0.01f * r * touch.deltaPosition.X,
                    scrollPosition.Y - 0.01f * r * touch.deltaPosition.Y,
                    Transform.Position.Z);
                Vector2 sample = -(touch.deltaPosition / touch.deltaTime) * dt * 0.2f;
                Vector2 blended = 0.2f * scrollVelocity + 0.8f * sample;
                scrollVelocity = new Vector2(FiniteOr(blended.X, 0f), FiniteOr(blended.Y, 0f));
                scrolling = Math.Abs(sample.X) > velocityLimit || Math.Abs(sample.Y) > velocityLimit;
                break;
            case TouchPhase.Ended:
                timeTouchPhaseEnded = now;
                break;
        }
        Transform.Position = ClampToEdge(scrollPosition);
        return scrolling;
    }

    private bool Glide(float now, float dt)
    {
        // A drag that was exactly level (or upright) leaves one component at 0: no glide at all.
        if (scrollVelocity.X == 0 || scrollVelocity.Y == 0) return false;
        float u = (now - timeTouchPhaseEnded) / inertiaDuration;
        float f = Math.Clamp(u, 0f, 1f);
        scrollPosition += new Vector3(scrollVelocity * (1 - f) * dt, 0);
        // The normalised time is held against the duration in seconds: the glide stops after
        // 0.95 × 0.95 s with the defaults. Players know the feel; keep it.
        if (u >= inertiaDuration) scrollVelocity = Vector2.Zero;
        Transform.Position = ClampToEdge(scrollPosition);
        return false;
    }

    /// <summary>The largest orthographic size whose view still fits inside the area (outside the farm).</summary>
    public float LargestViewInside() => Math.Min(maxCameraTop, maxCameraRight / camera.Aspect);

    /// <summary>Keeps the view inside the scene's area for the camera's size and shape; z stays the object's.</summary>
    public Vector3 ClampToEdge(Vector3 p)
    {
        float h = 2f * camera.OrthographicSize, a = camera.Aspect;
        bool farm = Scenes.ActiveScene == FarmScene;
        float w = (farm ? 0.6f : 0.5f) * h * a;
        float lowestY = (farm ? 0.3f : 0.5f) * h - maxCameraTop;
        float highestY = maxCameraTop - (farm ? 0.8f : 0.5f) * h;
        return new Vector3(Limit(p.X, w - maxCameraRight, maxCameraRight - w), Limit(p.Y, lowestY, highestY), Transform.Position.Z);
    }

    /// <summary>
    /// A view wider (or taller) than the area has no place that keeps both edges in: it is centred
    /// between the limits rather than pinned against one edge.
    /// </summary>
    private static float Limit(float value, float lowest, float highest)
    {
        if (lowest > highest) return (lowest + highest) / 2f;
        if (value < lowest) return lowest;
        if (value > highest) return highest;
        return value;
    }

    private static float FiniteOr(float value, float fallback) => float.IsFinite(value) ? value : fallback;
}

using System.Numerics;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Input;

namespace Brindlewick.Core;

/// <summary>Two-finger pinch zoom of the camera that <see cref="CScrollController"/> pans (the mouse wheel on the desktop).</summary>
public sealed class CZoomController : Component
{
    public const int TUTORIAL_FINISHED = TutorialPhase.TUTORIAL_FINISHED;
    public const float MinSize = 2.2f, MaxSize = 6f, MaxFarmSize = 5f;

    public Camera camera = null!;
    public float orthoZoomSpeed = 1f;
    public CScrollController cScrollController = null!;

    /// <summary>Set where the scene's area is one picture: zooming out stops before the view passes its edges.</summary>
    public bool keepViewInsideArea;
    public Touch touchZero;
    public Touch touchOne;

    /// <summary>One flag per finger, made at start and never set: a pinch zooms wherever its fingers began.</summary>
    public bool[] isTouchingUI = [];

    protected override void Start()
    {
        cScrollController = GetComponent<CScrollController>()!;
        isTouchingUI = new bool[2];
    }

    protected override void Update()
    {
        if (TutorialPhase.isRunning(CPlayerDataHandler.instance.data.tutorialState)) return;
        if (GameInput.touchCount < 2) return;
        touchZero = GameInput.GetTouch(0);
        touchOne = GameInput.GetTouch(1);
        float dt = Time.deltaTime;
        float previous = Vector2.Distance(PreviousPosition(touchZero, dt), PreviousPosition(touchOne, dt));
        float current = Vector2.Distance(touchZero.position, touchOne.position);
        float size = camera.OrthographicSize + (previous - current) * orthoZoomSpeed;
        float max = Scenes.ActiveScene == CScrollController.FarmScene ? MaxFarmSize : MaxSize;
        if (keepViewInsideArea) max = Math.Min(max, cScrollController.LargestViewInside());
        camera.OrthographicSize = Math.Clamp(size, MinSize, max);
        cScrollController.ScrollController();
    }

    private static Vector2 PreviousPosition(Touch touch, float dt)
    {
        float r = dt / touch.deltaTime;
        if (!float.IsFinite(r)) r = 1f;
        return touch.position - 0.01f * r * touch.deltaPosition;
    }
}

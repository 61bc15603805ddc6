using System.Numerics;
using Brindlewick.Engine.Input;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Engine;

/// <summary>Touches and the mouse of the running engine.</summary>
public static class GameInput
{
    private static InputState State => Engine.Current.Input;

    public static int touchCount => State.TouchCount;
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static Vector2 mousePosition => State.MousePosition;
    public static bool GetMouseButton(int button) => button == 0 && State.MouseHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.MousePressedThisFrame;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.MouseReleasedThisFrame;
    public static float mouseScrollDelta => State.Wheel;
}

/// <summary>The game's screen: its size in pixels, density and safe area.</summary>
public static class Screen
{
    public static int width => (int)Engine.Current.Input.Mapping.ScreenWidth;
    public static int height => (int)Engine.Current.Input.Mapping.ScreenHeight;

    /// <summary>Dots per inch, taken as 96 at a 720-pixel-high screen.</summary>
    public static float dpi => 96f * Engine.Current.Input.Mapping.CanvasScale;

    /// <summary>The part of the screen free of notches and bars: all of it on the desktop.</summary>
    public static RectF safeArea => new(0, 0, width, height);
}

/// <summary>Scene loading on the running engine.</summary>
public static class Scenes
{
    public static string ActiveScene => Engine.Current.Scenes.ActiveScene;
    public static void LoadScene(string name) => Engine.Current.Scenes.LoadScene(name);
    public static SceneLoadOperation LoadSceneAsync(string name) => Engine.Current.Scenes.LoadSceneAsync(name);
}

/// <summary>The UI event system of the running engine.</summary>
public static class UIEvents
{
    public static EventSystem current => Engine.Current.Events;
}

namespace Brindlewick.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 and holds there while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene switches in at the next frame.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, float loadSeconds)
    {
        SceneName = sceneName;
        LoadSeconds = loadSeconds;
    }

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading or held, 1 once the scene is active.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    internal float LoadSeconds { get; }
    internal float Elapsed { get; set; }
    internal bool ReadyToActivate => Progress >= 0.9f && AllowSceneActivation;
}

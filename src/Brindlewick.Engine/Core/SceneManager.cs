namespace Brindlewick.Engine;

/// <summary>
/// Scenes by name, each built by a registered builder. A load switches scenes at the start of the
/// next frame; while one load is under way, further requests are ignored.
/// </summary>
public sealed class SceneManager
{
    private readonly Engine engine;
    private readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> loadSeconds = new(StringComparer.Ordinal);
    private string? pendingScene;
    private SceneLoadOperation? background;

    internal SceneManager(Engine engine) => this.engine = engine;

    /// <summary>The name of the scene now shown; empty before the first load.</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Counts scene switches, so callers can tell a fresh scene from the one they saw.</summary>
    public int LoadCount { get; private set; }

    public IEnumerable<string> Registered => builders.Keys;

    /// <summary>Raised after a new scene has been built.</summary>
    public event Action<string>? SceneLoaded;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Registers the function that builds a scene's objects.</summary>
    public void Register(string name, Action<Engine> builder) => builders[name] = builder;

    /// <summary>How long a background load of this scene takes (default: it is ready the frame after it starts).</summary>
    public void SetLoadSeconds(string name, float seconds) => loadSeconds[name] = seconds;

    /// <summary>A fallback builder for names nobody registered (the builder reads <see cref="ActiveScene"/>).</summary>
    public Action<Engine>? MissingSceneBuilder { get; set; }

    public bool IsLoading => pendingScene != null || background != null;

    /// <summary>The scene a background load heads for; null when none is under way.</summary>
    public string? BackgroundLoad => background?.SceneName;

    /// <summary>Switches to the named scene at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        if (IsLoading) { engine.Platform.Log.Info($"Load of \"{name}\" ignored: a load is under way."); return; }
        pendingScene = name;
    }

    /// <summary>Starts loading the named scene in the background.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (background != null) return background;
        if (pendingScene != null) { engine.Platform.Log.Info($"Load of \"{name}\" ignored: a load is under way."); return new SceneLoadOperation(name, 0); }
        background = new SceneLoadOperation(name, loadSeconds.GetValueOrDefault(name));
        return background;
    }

    /// <summary>At the start of a frame: advances a background load and switches scenes when due.</summary>
    internal void BeginFrame(float unscaledDelta)
    {
        if (background != null)
        {
            SceneLoadOperation op = background;
            if (op.Progress < 0.9f)
            {
                op.Elapsed += unscaledDelta;
                op.Progress = op.LoadSeconds <= 0 ? 0.9f : Math.Min(0.9f, 0.9f * op.Elapsed / op.LoadSeconds);
            }
            else if (op.ReadyToActivate)
            {
                background = null;
                Switch(op.SceneName);
                op.Progress = 1f;
                op.IsDone = true;
            }
        }
        if (pendingScene != null)
        {
            string name = pendingScene;
            pendingScene = null;
            Switch(name);
        }
    }

    private void Switch(string name)
    {
        engine.Objects.DestroySceneObjects();
        engine.PruneDrawLists();
        ActiveScene = name;
        LoadCount++;
        Action<Engine>? builder = builders.GetValueOrDefault(name) ?? MissingSceneBuilder;
        if (builder == null) engine.Platform.Log.Error($"No scene is registered as \"{name}\".");
        else
        {
            using (engine.Construct()) builder(engine);
        }
        SceneLoaded?.Invoke(name);
    }
}

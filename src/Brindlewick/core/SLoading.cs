using Brindlewick.Engine;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.UI;

namespace Brindlewick.Core;

/// <summary>
/// Loads the next scene in the background while the mascot walks, and lets it in once it is ready
/// and the screen has shown for at least half a second.
/// </summary>
public sealed class SLoading : Component
{
    public const float FrameSeconds = 0.05f;

    public SceneLoadOperation async = null!;
    public float idleWaitingTime = 0.5f;
    public Image toviImage = null!;
    public List<Sprite?> toviSprite = [];
    public int spriteIndex;

    protected override void Start()
    {
        spriteIndex = 0;
        StartRoutine(animateTovi());
        async = Scenes.LoadSceneAsync(destination(CGame.instance!.nextScene));
        async.AllowSceneActivation = false;
    }

    /// <summary>The scene to load: the title when none is named or the name is no scene of the game, so a wrong name never strands the player.</summary>
    private string destination(string? next)
    {
        if (next != null && GameObject.Engine.Scenes.IsRegistered(next)) return next;
        if (next != null) GameObject.Engine.Platform.Log.Error($"There is no scene \"{next}\"; going to the title instead.");
        return SceneNames.Start;
    }

    protected override void Update()
    {
        if (async.Progress >= 0.9f && idleWaitingTime <= 0) async.AllowSceneActivation = true;
        idleWaitingTime -= Time.deltaTime;
    }

    private IEnumerator<object?> animateTovi()
    {
        toviImage.Sprite = toviSprite[spriteIndex];
        while (true)
        {
            yield return new WaitForSeconds(FrameSeconds);
            spriteIndex++;
            if (spriteIndex >= toviSprite.Count) spriteIndex = 0;
            toviImage.Sprite = toviSprite[spriteIndex];
        }
    }
}

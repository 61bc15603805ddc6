namespace Brindlewick.Engine.Hosting;

/// <summary>What a script's frame asks of the engine before the frame runs, the same in the window and in tests.</summary>
public static class ScriptedRun
{
    /// <summary>
    /// Carries out <paramref name="frame"/>'s requests. False when the run ends here, with
    /// <paramref name="failed"/> set when it ends in failure: a script error, or a scene no one
    /// registered. A script's <c>quit</c> tells every component the app quits, as a closed window does.
    /// </summary>
    public static bool Apply(InputScriptPlayer script, Engine engine, ScriptFrame frame, out bool failed)
    {
        failed = false;
        if (script.Error != null)
        {
            engine.Platform.Log.Error($"Script stopped at {script.Error}.");
            failed = true;
            return false;
        }
        if (script.QuitRequested)
        {
            engine.Quit();
            return false;
        }
        if (frame.SceneToLoad is string scene)
        {
            if (!engine.Scenes.IsRegistered(scene))
            {
                engine.Platform.Log.Error($"Script stopped: no scene is named \"{scene}\".");
                failed = true;
                return false;
            }
            engine.Scenes.LoadScene(scene);
        }
        return true;
    }
}

/*
 * Ties scene names to the static methods that build them, and names the scene to start in.
 * Register must run before a scene is opened by name, and FirstScene has to stay among the names
 * registered here.
 */
using Brindlewick.Core;
using GameEngine = Brindlewick.Engine.Engine;

namespace Brindlewick.GameScenes;

/// <summary>The game's entry point for every host: the scenes it registers and the one it starts in.</summary>
public static class BrindlewickGame
{
    public const string FirstScene = SceneNames.Splash;

    /// <summary>
    /// Passes the builders as methods and calls none of them itself.
    /// </summary>
    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(SceneNames.Splash, SplashScene.Build);
        engine.Scenes.Register(SceneNames.Start, StartScene.Build);
        engine.Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        engine.Scenes.Register(SceneNames.Pantry, PantryScene.Build);
        engine.Scenes.Register(SceneNames.Home, Home.HomeScene.Build);
        engine.Scenes.Register(SceneNames.Farm, FarmScene.Build);
        engine.Scenes.Register(SceneNames.Market, MarketScene.Build);
        engine.Scenes.Register(SceneNames.SmallBakery, SmallBakeryScene.Build);
        engine.Scenes.Register(SceneNames.Bakery, BakeryScene.Build);
        // Both bakery names share one builder, so a change to BakeryScene.Build reaches both
        // scenes.
        engine.Scenes.Register(SceneNames.BakeryLv3, BakeryScene.Build);
        engine.Scenes.Register(SceneNames.StoryNew, StoryNewScene.Build);
        engine.Scenes.Register(SceneNames.Story, StoryScene.Build);
    }
}

namespace Brindlewick.Engine.Services;

/// <summary>A saved game of the game-services platform.</summary>
public interface ISavedGame
{
    string Name { get; }
    bool IsOpen { get; }
}

/// <summary>
/// The game-services platform: achievements and cloud saved games. Every callback runs on the
/// main thread in a later frame. An error text that is null or empty means success.
/// </summary>
public interface IGameServices
{
    bool IsInitialised { get; }

    void Init();

    /// <summary>Shows the platform's own achievements window (where it has one).</summary>
    void ShowAchievements();

    /// <summary>Unlocks the achievement of this name.</summary>
    void UnlockAchievement(string name, Action<bool>? done = null);

    void OpenSavedGame(string name, Action<ISavedGame?, string?> done);

    /// <summary>Reads a saved game's bytes; a game never written reads as no bytes.</summary>
    void ReadSavedGame(ISavedGame game, Action<ISavedGame, byte[], string?> done);

    void WriteSavedGame(ISavedGame game, byte[] data, Action<ISavedGame, string?> done);
}

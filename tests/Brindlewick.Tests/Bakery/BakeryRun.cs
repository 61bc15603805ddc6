/*
 * Starts a game for the bakery tests and gives them short ways to its objects. Open brings a
 * returning player to the start scene, changes the live record there and only then loads the room,
 * so the room is built from the prepared record. The other helpers read that running game, so they
 * need Open first.
 */
using System.Numerics;
using Brindlewick.Bakery;
using Brindlewick.Core;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Kitchen;
using Brindlewick.Tests.Core;
using Brindlewick.Tests.Scenes;

namespace Brindlewick.Tests.Bakery;

/// <summary>A returning player's game opened straight in a bakery scene, with the record prepared first.</summary>
internal static class BakeryRun
{
    public static DPlayerData Saved => CPlayerDataHandler.instance.data;

    public static string SceneFor(int level) => level switch { 1 => SceneNames.SmallBakery, 2 => SceneNames.Bakery, _ => SceneNames.BakeryLv3 };

    public static GameRun Open(int level, Action<DPlayerData>? prepare = null)
    {
        var run = new GameRun();
        run.ReturningPlayer();
        run.Launch();
        run.WaitForScene(SceneNames.Start);
        DPlayerData d = Saved;
        d.bakeryLevel = level;
        // The utensils are given before prepare runs, so a test can still take some back.
        for (int i = 0; i < d.ownedUtensils.Length; i++) d.ownedUtensils[i] = 1;
        prepare?.Invoke(d);
        run.Host.LoadScene(SceneFor(level));
        run.Host.Step(3);
        return run;
    }

    public static SKitchen KitchenOf(GameRun run) => run.Find<SKitchen>("Kitchen");

    /// <summary>
    /// The small room's controller is looked for first, even if inactive; without one, the big
    /// rooms' SBakery is taken.
    /// </summary>
    public static SBakeryBase Controller(GameRun run) =>
        (SBakeryBase?)run.Host.Engine.Objects.FindIncludingInactive("SSmallBakery")?.GetComponent<SSmallBakery>()
        ?? run.Find<SBakery>("SBakery");

    public static void Store(DPlayerData d, int itemType, int itemId, int qty)
    {
        // The counter is both key and entry id, and moves on afterwards so the next entry cannot
        // overwrite this one.
        d.storageItem[d.storageItemId] = new CStorageItem(d.storageItemId, itemType, itemId, qty);
        d.storageItemId++;
    }

    /// <summary>The window point where the centre of an object of the room is drawn.</summary>
    public static Vector2 WindowPointOf(GameRun run, Transform t)
    {
        Camera camera = Camera.Main!;
        Vector3 screen = camera.WorldToScreenPoint(t.Position);
        return run.Host.Engine.Input.Mapping.ScreenToWindow(new Vector2(screen.X, screen.Y));
    }
}

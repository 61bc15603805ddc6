/*
 * Starts the game on copies of the shipped tables with one cell of MasterFoods spoiled, and checks
 * that it asks to quit, names the table and row, and leaves no save file behind.
 */
using Brindlewick.Engine.Hosting;
using Brindlewick.Engine.Platform;
using Brindlewick.GameScenes;

namespace Brindlewick.Tests.SceneFlow;

public class DamagedDataTests
{
    [Fact]
    public void A_damaged_table_stops_the_start_with_a_message_naming_the_table_and_row()
    {
        string tables = Path.Combine(AssetsFolder.Find(), "tables");
        var shipped = new FolderTextResources(tables);
        var resources = new MemoryTextResources();
        foreach (string file in Directory.GetFiles(tables, "*.txt"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            resources[name] = shipped.Load(name)!;
        }
        string[] foods = resources.Load("MasterFoods")!.Split('\n');
        // Index 2 of the split lines is the row that the message must call row 2.
        string[] cells = foods[2].Split('|');
        cells[13] = "soon";
        foods[2] = string.Join('|', cells);
        resources["MasterFoods"] = string.Join('\n', foods);

        using var host = new HeadlessHost(textResources: resources);
        // The failure has to show in QuitRequested and FailureMessage, not as an exception thrown
        // out of the test.
        host.Engine.RethrowComponentExceptions = false;
        BrindlewickGame.Register(host.Engine);
        host.LoadScene(BrindlewickGame.FirstScene);
        host.Step();

        Assert.True(host.Engine.QuitRequested);
        Assert.Contains("MasterFoods", host.Engine.FailureMessage);
        Assert.Contains("row 2", host.Engine.FailureMessage);
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "PlayerData.dat")), "no new game is written over a player's save when the data is damaged");
    }
}

using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;
using Brindlewick.Tests.Core.Save;

namespace Brindlewick.Tests.Core.Data;

public class ShippedTablesTests
{
    // The tables' content has its own checks; this one proves the game starts on them: every
    // table loads in both languages and a new game built from them saves and loads back.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_shipped_tables_load_and_make_a_new_game_that_round_trips(int language)
    {
        new CDataLoader(new FolderTextResources(RepositoryAssets.Tables), () => language).LoadData();
        DPlayerData data = NewGame.Create(LateGameRecord.Now);

        GraphAssert.Equal(data, SaveReader.Read(SaveWriter.ToBytes(data)));
        Assert.Null(PlayerDataCheck.FarmProblem(data));
        Assert.Empty(PlayerDataRepair.Run(data, LateGameRecord.Now));
    }
}

using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Core.Save;

namespace Brindlewick.Benchmarks;

internal static class LateGameSave
{
    /// <param name="fullFarm">With the farm at 8 x 8, a crop growing on every plot (from now on the system clock).</param>
    public static int Write(string folder, bool fullFarm = false)
    {
        DPlayerData late = LateGameRecord.Create();
        if (fullFarm) FullFarm.Plant(late, DateTime.Now);
        late.languageSelected = true;
        late.tutorialState = 100;
        late.tutorialcandyGift = false;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "PlayerData.dat"), SaveWriter.ToBytes(late));
        return 0;
    }
}

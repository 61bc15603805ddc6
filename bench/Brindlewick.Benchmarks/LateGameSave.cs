using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Save;

namespace Brindlewick.Benchmarks;

internal static class LateGameSave
{
    public static int Write(string folder)
    {
        DPlayerData late = LateGameRecord.Create();
        late.languageSelected = true;
        late.tutorialState = 100;
        late.tutorialcandyGift = false;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "PlayerData.dat"), SaveWriter.ToBytes(late));
        return 0;
    }
}

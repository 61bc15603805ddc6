using System.Globalization;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Engine.Platform;

// Usage: SaveKillTrial FOLDER. Reads FOLDER/PlayerData.dat, then saves it over and over, one more gold
// each time, and prints each amount just before its write begins, until the process is killed.
if (args.Length != 1) return 2;
var store = new SaveFileStore(args[0], "PlayerData.dat", new MemoryLog());
if (store.TryRead(out byte[] bytes) != SaveFileStore.ReadOutcome.Read) return 3;
DPlayerData record = SaveReader.Read(bytes);
Console.Out.Flush();
while (true)
{
    record.money++;
    Console.WriteLine(record.money.ToString(CultureInfo.InvariantCulture));
    Console.Out.Flush();
    if (!store.TryWrite(SaveWriter.ToBytes(record))) return 4;
}

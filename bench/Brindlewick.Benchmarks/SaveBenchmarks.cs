using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Brindlewick.Core.Save;
using Brindlewick.Core.Save.Format;
using Brindlewick.Tests.Core.Save;
using Brindlewick.Tests.Core.Save.Oracle;
using Look = Brindlewick.Tests.Core.Save.Oracle.LookAlike;

namespace Brindlewick.Benchmarks;

/// <summary>
/// Saving and loading a late-game record with the game's writer and reader, against the
/// platform's serialiser on the same graph (its look-alike types).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class SaveBenchmarks
{
    private DPlayerData record = null!;
    private Look.DPlayerData lookAlike = null!;
    private byte[] ours = null!;
    private byte[] theirs = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The generated benchmark process does not inherit the project's switch for the oracle.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        record = LateGameRecord.Create();
        lookAlike = GraphCopy.Copy<Look.DPlayerData>(record);
        ours = SaveWriter.ToBytes(record);
        theirs = BinaryFormatterSave();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Save")]
    public byte[] BinaryFormatterSave()
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, lookAlike);
        return stream.ToArray();
    }

    [Benchmark, BenchmarkCategory("Save")]
    public byte[] OurSave() => SaveWriter.ToBytes(record);

    [Benchmark(Baseline = true), BenchmarkCategory("Load")]
    public object BinaryFormatterLoad()
    {
        using var stream = new MemoryStream(theirs, writable: false);
        return new BinaryFormatter().Deserialize(stream);
    }

    [Benchmark, BenchmarkCategory("Load")]
    public DPlayerData OurLoad() => SaveReader.Read(ours);
}

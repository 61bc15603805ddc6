using BenchmarkDotNet.Running;
using Brindlewick.Benchmarks;

// "late-save DIR" writes the late-game record the benchmarks play on as DIR/PlayerData.dat, so a
// timed run of the desktop app can start on it (tools/figures/peak-memory.sh).
if (args is ["late-save", string folder]) return LateGameSave.Write(folder);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;

using BenchmarkDotNet.Running;
using Brindlewick.Benchmarks;

// "late-save DIR" writes the late-game record the benchmarks play on as DIR/PlayerData.dat, so a
// timed run of the desktop app can start on it (tools/figures/peak-memory.sh); "farm-save DIR" the same
// with the farm at 8 x 8 and a crop growing on every plot (tools/figures/window-frames.sh).
if (args is ["late-save", string folder]) return LateGameSave.Write(folder);
if (args is ["farm-save", string farmFolder]) return LateGameSave.Write(farmFolder, fullFarm: true);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;

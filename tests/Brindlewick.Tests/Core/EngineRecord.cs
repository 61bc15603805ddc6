using Brindlewick.Core;
using Brindlewick.Core.Data;
using Brindlewick.Core.Save;
using Brindlewick.Engine;
using Brindlewick.Engine.Hosting;

namespace Brindlewick.Tests.Core;

/// <summary>
/// A headless engine whose clock moves only when a test moves it, the shipped tables, a new game
/// as the live record and the run-wide settings object (kept from starting, so it loads nothing).
/// </summary>
internal sealed class EngineRecord : IDisposable
{
    public EngineRecord()
    {
        Host = new HeadlessHost { ClockFollowsFrames = false };
        new CDataLoader(Host.Platform).LoadData();
        CPlayerDataHandler.instance = new CPlayerDataHandler(Host.Platform);
        CPlayerDataHandler.instance.Init();
        Game = new GameObject("CGame").AddComponent<CGame>();
        Game.Enabled = false;
        Game.somethingClaimableAtHome = false;
    }

    public HeadlessHost Host { get; }
    public CGame Game { get; }
    public DPlayerData Data => CPlayerDataHandler.instance.data;
    public DateTime Now => Host.Clock.Now;

    public void Dispose() => Host.Dispose();
}

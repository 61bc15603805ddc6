namespace Brindlewick.Engine.Platform;

/// <summary>A clock that moves only when told to; tests and the headless host use it.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(TimeSpan by) => Now = Now.Add(by);

    public void AdvanceSeconds(double seconds) => Now = Now.AddSeconds(seconds);
}

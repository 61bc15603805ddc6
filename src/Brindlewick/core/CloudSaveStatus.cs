namespace Brindlewick.Core;

/// <summary>Where the last cloud save stands; the home screen shows the outcome and sets it back to idle.</summary>
public static class CloudSaveStatus
{
    public const int Idle = 0;
    public const int Writing = 1;
    public const int Written = 2;
    public const int Failed = 3;
}

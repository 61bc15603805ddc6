using System.Runtime.InteropServices;

namespace Brindlewick.Engine.RaylibBackend;

/// <summary>
/// The C heap under the software renderer, which keeps every picture in it. By default glibc serves a block the
/// size of a picture just freed from its own heap afterwards, where a place's freed pictures stay as holes the
/// next place's rarely fit, so memory let go on leaving a place was never given back. Pictures are mapped on
/// their own instead, and what the heap holds free is returned while a loading screen holds.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD: fixing it also stops glibc raising it
    private const int PictureSizedBlock = 256 * 1024;

    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Asks the C heap to map blocks of a small picture's size and more on their own; nothing elsewhere.</summary>
    public static void MapLargeBlocks() => Try(() => mallopt(MmapThreshold, PictureSizedBlock));

    /// <summary>Hands the C heap's free memory back to the system.</summary>
    public static void Trim() => Try(() => malloc_trim(0));

    private static void Try(Func<int> call)
    {
        if (!available) return;
        try { call(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { available = false; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}

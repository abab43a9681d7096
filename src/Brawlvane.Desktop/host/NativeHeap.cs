using System.Runtime.InteropServices;

namespace Brawlvane.Desktop;

/// <summary>
/// The C library's heap, which holds the native side of drawing: rasterised pictures on their way to a texture, the
/// software renderer's textures and the vector library's recordings. On Linux it keeps what is freed for later use, so a
/// window that has shown many scenes would otherwise hold the peak of all of them.
/// </summary>
internal static class NativeHeap
{
    /// <summary>
    /// Blocks at least this large are mapped on their own and so go back to the system when freed. The C library would
    /// otherwise raise the bound to the largest block freed so far, after which pictures and textures of several megabytes
    /// come from the heap and stay there.
    /// </summary>
    private const int OwnMappingBytes = 256 * 1024;

    private const int MmapThreshold = -3;

    private static readonly bool isGlibc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

    /// <summary>Call once, before the window opens.</summary>
    public static void Settle()
    {
        if (isGlibc)
        {
            _ = SetOption(MmapThreshold, OwnMappingBytes);
        }
    }

    /// <summary>Hands the heap's free pages back to the system; a few milliseconds, so for when a scene changes.</summary>
    public static void Trim()
    {
        if (isGlibc)
        {
            _ = TrimFree(0);
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);

    [DllImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static extern int TrimFree(nuint pad);
}

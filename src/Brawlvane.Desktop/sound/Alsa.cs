using System.Runtime.InteropServices;

namespace Brawlvane.Desktop;

/// <summary>Linux's sound library, which prints a screenful of errors on a machine that has no sound card.</summary>
internal static class Alsa
{
    private static readonly ErrorHandler ignore = static () => { };

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(ErrorHandler handler);

    /// <summary>Stops the printing; the game's log says when there is no sound device.</summary>
    public static void Hush()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var set))
        {
            Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(set)(ignore);
        }
    }
}

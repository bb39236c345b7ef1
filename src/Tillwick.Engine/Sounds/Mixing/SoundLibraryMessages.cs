using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tillwick.Engine.Sounds.Mixing;

/// <summary>
/// Keeps the Linux sound library's own complaints off standard error. Looking for a device on a machine without a
/// sound card makes it print a dozen lines there, which a player starting the game from a terminal would take for a
/// fault; the game says once, in its log, that it plays silent.
/// </summary>
internal static unsafe class SoundLibraryMessages
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    private static bool s_IsHushed;
    private static int s_Heard;

    /// <summary>How many messages the library has tried to print since it was hushed.</summary>
    public static int Heard => s_Heard;

    public static void Hush()
    {
        if (s_IsHushed || !OperatingSystem.IsLinux())
            return;

        s_IsHushed = true;
        if (!NativeLibrary.TryLoad(Library, out var library))
            return;

        if (NativeLibrary.TryGetExport(library, SetHandler, out var export))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)export)(
                &Note
            );
    }

    // The library passes a format and its arguments after these, which are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Note(byte* file, int line, byte* function, int error, byte* format) =>
        Interlocked.Increment(ref s_Heard);
}

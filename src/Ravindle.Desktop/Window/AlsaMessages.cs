using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ravindle.Desktop.Window;

/// <summary>
/// On Linux the sound library prints a screenful of lines to the terminal when the machine has no sound card,
/// before our own one line says the game runs silent. This turns those lines off for the whole process.
/// </summary>
internal static partial class AlsaMessages
{
    private const string Library = "libasound.so.2";

    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out _)) return;
        try
        {
            snd_lib_error_set_handler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Ignore);
        }
        catch (EntryPointNotFoundException)
        {
            // An unusual build of the library: its lines stay.
        }
    }

    [LibraryImport(Library)]
    private static partial int snd_lib_error_set_handler(nint handler);

    // The library's handler also takes printf-style arguments after these; they are never read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}

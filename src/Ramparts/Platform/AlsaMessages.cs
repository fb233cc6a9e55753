using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Desktop.Platform;

/// <summary>
/// Keeps the ALSA library's own error lines off the terminal. On a machine without a sound card it prints some
/// thirty of them while the sound device is looked for; they go to the log file at debug level instead, and the game
/// says once, plainly, that it plays silently.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";
    private static Log? target;

    // The handler is variadic in C; the arguments after the format are never read, which is safe with the Linux calling conventions.
    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    /// <summary>Routes ALSA's error lines into <paramref name="log"/>; nothing where there is no ALSA library.</summary>
    public static void Redirect(Log log)
    {
        if (!OperatingSystem.IsLinux()) return;
        target = log;
        try
        {
            SetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Debug($"ALSA messages stay where ALSA puts them ({e.GetType().Name}).");
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            target?.Debug($"ALSA: {Marshal.PtrToStringUTF8((IntPtr)function)}: {Marshal.PtrToStringUTF8((IntPtr)format)} (error {error})");
        }
        catch (Exception)
        {
            // Nothing may cross back into native code.
        }
    }
}

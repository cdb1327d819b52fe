using System;
using System.Runtime.InteropServices;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// When the X server goes away (it crashed, the session ended, a remote link dropped), Xlib prints one
/// line and ends the process from inside whatever call noticed it. Its handler is the last moment the
/// game has: it says in the log why the game ended, keeps what it can, and ends with its own exit code.
/// </summary>
internal static partial class DisplayLoss
{
    // Xlib keeps one handler for the whole process, so the game's is kept for the whole process too.
    private static readonly IOErrorHandler Handler = OnLost;
    private static Action? lastWords;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IOErrorHandler(IntPtr display);

    /// <param name="onLost">Runs on the thread that noticed the loss; it must not touch the display.</param>
    /// <returns>False where there is no Xlib to ask (Wayland alone, Windows, macOS).</returns>
    public static bool Watch(Action onLost)
    {
        lastWords = onLost;
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            XSetIOErrorHandler(Marshal.GetFunctionPointerForDelegate(Handler));
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int OnLost(IntPtr display)
    {
        try
        {
            lastWords?.Invoke();
        }
        finally
        {
            // Returning would let Xlib end the process with exit(1), running the runtime's shutdown on a
            // thread that is still inside a native call.
            _exit(DesktopHost.ExitDisplayLost);
        }

        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    [LibraryImport("libc")]
    private static partial void _exit(int status);
}

using System;
using System.IO;
using System.Threading;
using Swatfest.Platform.Storage;

namespace Swatfest.Platform.Raylib.Window;

/// <summary>
/// A copy started while another runs (from the desktop menu, say, where no terminal shows its message)
/// asks the running one through the data folder to bring its window to the front: it leaves a request
/// file there, and the running copy, which looks for it a few times a second, answers by removing it.
/// </summary>
internal static class RaiseRequest
{
    public const string FileName = "raise-window.request";

    /// <summary>Four looks by the running copy at its slowest frame rate, and then some.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    /// <summary>About four looks a second at 60 frames a second: one stat, far below a frame's cost.</summary>
    public const int FramesBetweenLooks = 15;

    /// <summary>The running copy's side: true once for each request found, which it removes as its answer.</summary>
    public static bool Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (FileFacts.Of(path).Kind != EntryKind.Regular)
            {
                return false;
            }
        }
        catch (IOException)
        {
            return false;
        }

        AtomicFile.DeleteQuietly(path);
        return true;
    }

    /// <summary>The second copy's side: leaves the request and waits for the running copy to take it.</summary>
    /// <returns>Whether the running copy answered; when it did not, the request is taken back.</returns>
    public static bool Ask(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Created new, never opened: a link or anything else in the way makes this fail instead.
            using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A request of a copy started a moment ago is as good as one's own.
            if (FileFacts.Of(path).Kind != EntryKind.Regular)
            {
                return false;
            }
        }

        var end = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < end)
        {
            if (FileFacts.Of(path).Kind == EntryKind.Missing)
            {
                return true;
            }

            Thread.Sleep(50);
        }

        AtomicFile.DeleteQuietly(path);
        return false;
    }
}

using System;
using System.IO;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Swatfest.Platform.Services;

namespace Swatfest.Platform.Storage;

/// <summary>
/// Picks the folder the game keeps its files in, refusing any it cannot call its own: a folder in
/// the shared temporary folder could have been planted there by another user, with links inside
/// that aim the game's writes at the player's files.
/// </summary>
public static class SaveFolder
{
    private const UnixFileMode Private = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode Shared = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <param name="preferred">The desktop's own data folder, or null when the environment names none.</param>
    /// <param name="tempRoot">The shared temporary folder to fall back on.</param>
    /// <param name="claim">
    /// Asked of each folder that passes the checks, to take it (its lock): null when taken, otherwise why
    /// not, and the next folder is tried as if this one had failed the checks.
    /// </param>
    /// <returns>The folder, or null when none can be used: the game then plays without saving.</returns>
    public static string? Choose(Log log, string? preferred, string tempRoot, Func<string, string?>? claim = null)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(tempRoot);
        string? Refusal(string folder, bool followLinks) => SaveFolder.Refusal(folder, followLinks) ?? claim?.Invoke(folder);
        if (preferred is not null)
        {
            if (Refusal(preferred, followLinks: true) is not { } why)
            {
                return preferred;
            }

            log.Warning($"Cannot keep the game's files in {preferred} ({why}).");
        }

        // One name per user, so progress made in the fallback lasts from one session to the next.
        var perUser = Path.Combine(tempRoot, FileFacts.Known ? $"{DataFolder.AppFolderName}-{FileFacts.CurrentUser}" : DataFolder.AppFolderName);
        if (Refusal(perUser, followLinks: false) is not { } perUserWhy)
        {
            log.Warning($"Keeping the game's files in {perUser} instead.");
            return perUser;
        }

        log.Warning($"Refusing the fallback folder {perUser} ({perUserWhy}).");
        var fresh = Path.Combine(tempRoot, $"{DataFolder.AppFolderName}-{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}");
        if (Refusal(fresh, followLinks: false) is not { } freshWhy)
        {
            log.Warning($"Keeping the game's files in the new folder {fresh} for this session only.");
            return fresh;
        }

        log.Error($"No folder can hold the game's files (the last one tried, {fresh}: {freshWhy}); "
            + "playing without saving: progress and settings last only until the game closes.");
        return null;
    }

    /// <returns>Null when the folder exists now (made if need be) and is the player's alone; otherwise why not.</returns>
    internal static string? Refusal(string folder, bool followLinks)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, Private);
            }

            var facts = FileFacts.Of(folder, followLinks);
            if (facts.Kind != EntryKind.Directory)
            {
                return facts.Kind == EntryKind.SymbolicLink ? "it is a symbolic link" : $"it is not a folder ({facts.Kind})";
            }

            if (!FileFacts.Known)
            {
                return null;
            }

            if (facts.Owner != FileFacts.CurrentUser)
            {
                return $"it belongs to user {facts.Owner}, not to this player ({FileFacts.CurrentUser})";
            }

            // A read-only disk or a folder without write permission would take every save and keep none.
            if (LibC.access(folder, LibC.W_OK | LibC.X_OK) != 0)
            {
                return $"it cannot be written: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}";
            }

            return followLinks || (facts.Mode & Shared) == 0 ? null : "other users may write in it";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}

using System;
using System.IO;
using System.Security;

namespace Swatfest.Platform.Storage;

public enum OwnFileState
{
    Missing,
    Read,

    /// <summary>Not a file the game wrote: a link, a folder, a pipe or device, or far too large. Set it aside unopened.</summary>
    NotOurs,

    /// <summary>The player may not read it (a file left by another user): it may be good, so it stays where it is.</summary>
    Denied,

    /// <summary>Opening or reading it failed for another reason.</summary>
    Failed,
}

/// <summary>
/// Reads one of the small files the game writes for itself, refusing anything that is not such a
/// file before opening it: a pipe blocks whoever opens it, a device reads without end, and a link
/// leads to a file that is not the game's.
/// </summary>
public static class OwnFile
{
    /// <param name="limit">Far past the most the game ever writes there.</param>
    /// <param name="problem">Why the file was not read, for the log; "" when it was read or is missing.</param>
    public static OwnFileState TryRead(string path, long limit, out byte[] bytes, out string problem)
    {
        ArgumentNullException.ThrowIfNull(path);
        bytes = [];
        problem = "";
        try
        {
            var facts = FileFacts.Of(path);
            switch (facts.Kind)
            {
                case EntryKind.Missing:
                    return OwnFileState.Missing;
                case EntryKind.Directory:
                    problem = "it is a folder, not a file";
                    return OwnFileState.NotOurs;
                case EntryKind.SymbolicLink:
                    problem = "it is a symbolic link, and the game only reads its own files";
                    return OwnFileState.NotOurs;
                case EntryKind.Other:
                    problem = "it is a pipe, socket or device, not a file";
                    return OwnFileState.NotOurs;
            }

            if (facts.Size > limit)
            {
                problem = $"it is {facts.Size} bytes, far more than the game ever writes (at most {limit})";
                return OwnFileState.NotOurs;
            }

            bytes = ReadAtMost(path, limit);
            return OwnFileState.Read;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"this player may not read it: {e.Message}";
            return OwnFileState.Denied;
        }
        catch (Exception e) when (e is IOException or SecurityException)
        {
            problem = $"reading it failed: {e.Message}";
            return OwnFileState.Failed;
        }
    }

    /// <summary>One more byte than the limit tells a file that grew after it was measured.</summary>
    private static byte[] ReadAtMost(string path, long limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[limit + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > limit)
        {
            throw new IOException($"it grew past {limit} bytes while it was read");
        }

        return buffer[..length];
    }
}

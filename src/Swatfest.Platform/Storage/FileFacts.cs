using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Swatfest.Platform.Storage;

public enum EntryKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,

    /// <summary>A pipe, socket or device: opening one can block or read without end.</summary>
    Other,
}

/// <summary>What the file system says of one path, asked without following a final symbolic link.</summary>
public readonly record struct FileFacts(EntryKind Kind, uint Owner, UnixFileMode Mode, long Size)
{
    public static readonly FileFacts Missing = new(EntryKind.Missing, 0, UnixFileMode.None, 0);

    private static readonly Lazy<bool> CanAsk = new(() =>
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return LibC.statx(AtFdCwd, "/", 0, StatxWanted, new byte[StatxSize]) == 0;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library older than statx (glibc 2.28): the checks that need owners are skipped.
            return false;
        }
    });

    /// <summary>Whether ownership and file types can be asked here; elsewhere the checks that need them are skipped.</summary>
    public static bool Known => CanAsk.Value;

    /// <summary>The user the game runs as.</summary>
    public static uint CurrentUser => Known ? LibC.geteuid() : 0;

    /// <exception cref="IOException">The path exists but cannot be looked at.</exception>
    public static FileFacts Of(string path, bool followLinks = false)
    {
        if (!Known)
        {
            return Guess(path);
        }

        var buffer = new byte[StatxSize];
        if (LibC.statx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, StatxWanted, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is ENOENT or ENOTDIR)
            {
                return Missing;
            }

            throw new IOException($"Cannot look at {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }

        var owner = BitConverter.ToUInt32(buffer, 20);
        var mode = BitConverter.ToUInt16(buffer, 28);
        var size = BitConverter.ToInt64(buffer, 40);
        var kind = (mode & TypeMask) switch
        {
            TypeRegular => EntryKind.Regular,
            TypeDirectory => EntryKind.Directory,
            TypeLink => EntryKind.SymbolicLink,
            _ => EntryKind.Other,
        };
        return new FileFacts(kind, owner, (UnixFileMode)(mode & 0xFFF), size);
    }

    /// <summary>Without the C library's answer: links and folders are told apart, everything else counts as a file.</summary>
    private static FileFacts Guess(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return new FileFacts(EntryKind.SymbolicLink, CurrentUser, UnixFileMode.None, 0);
        }

        if (Directory.Exists(path))
        {
            return new FileFacts(EntryKind.Directory, CurrentUser, UnixFileMode.None, 0);
        }

        return info.Exists ? new FileFacts(EntryKind.Regular, CurrentUser, UnixFileMode.None, info.Length) : Missing;
    }

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxWanted = 0x1 | 0x2 | 0x8 | 0x200; // type, mode, uid, size
    private const int StatxSize = 256; // the same on every Linux architecture
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;
    private const int TypeMask = 0xF000;
    private const int TypeRegular = 0x8000;
    private const int TypeDirectory = 0x4000;
    private const int TypeLink = 0xA000;
}

using System.Runtime.InteropServices;

namespace Swatfest.Platform.Storage;

/// <summary>The two questions about files and users that the runtime has no managed answer for.</summary>
internal static partial class LibC
{
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);

    [LibraryImport("libc")]
    internal static partial uint geteuid();
}

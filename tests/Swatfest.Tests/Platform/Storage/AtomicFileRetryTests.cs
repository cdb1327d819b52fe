/*
 * Drives AtomicFile.Replace with a move that fails a chosen number of times and a pause that only
 * notes its length, so retrying is tested without waiting. Each case then compares the file's
 * text, the folder's contents and the noted pauses with what that number of failures and that
 * error code should give.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Swatfest.Platform.Storage;
using Xunit;

namespace Swatfest.Tests.Platform.Storage;

/// <summary>On Windows a virus scanner or the indexer can hold a just-written file open for a moment: the save waits and tries again.</summary>
public sealed class AtomicFileRetryTests
{
    /// <summary>
    /// Windows error codes 32, 33 and 112 in HRESULT form, with 0x8007 in the upper half; the cast
    /// is unchecked because the values exceed int.MaxValue.
    /// </summary>
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);
    private const int DiskFull = unchecked((int)0x80070070);

    public static TheoryData<int, int, bool> Cases => new()
    {
        { 1, SharingViolation, true },
        { 2, LockViolation, true },
        { 5, SharingViolation, true }, // the last try goes through
        { 6, SharingViolation, false }, // held past every pause: reported, the old file whole
        { 1, DiskFull, false }, // no other program to wait for: reported at once
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AMoveHeldUpByAnotherProgramIsTriedAgainBriefly(int failures, int hresult, bool saved)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.txt");
        File.WriteAllText(path, "old");
        var tries = 0;
        var pauses = new List<TimeSpan>();
        void Move(string from, string to)
        {
            // Once the chosen failures are used up, the real move runs, so a saved case truly
            // replaces the file.
            if (++tries <= failures)
            {
                throw new IOException("The process cannot access the file because it is being used by another process.", hresult);
            }

            File.Move(from, to, overwrite: true);
        }

        var replace = () => AtomicFile.Replace(path, "new"u8, Move, pauses.Add);
        if (saved)
        {
            replace();
        }
        else
        {
            Assert.Equal(hresult, Assert.Throws<IOException>(replace).HResult);
        }

        Assert.Equal(saved ? "new" : "old", File.ReadAllText(path));
        // No temporary file may stay behind, even when the save was given up.
        Assert.Equal(new[] { "prefs.txt" }, Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        // One pause follows each failure that is retried: 2 failures give 2 pauses, while 6 are
        // capped at the length of the list.
        var expectedPauses = hresult == DiskFull ? 0 : Math.Min(failures, AtomicFile.SharingRetryPauses.Length);
        Assert.Equal(AtomicFile.SharingRetryPauses.Take(expectedPauses), pauses);
        Assert.True(pauses.Sum(p => p.TotalMilliseconds) < 500, "a held file must not stall the game for long");
    }

    [Fact]
    public void AccessDeniedIsWaitedForOnlyOnWindows()
    {
        Assert.Equal(OperatingSystem.IsWindows(), AtomicFile.IsHeldByAnotherProgram(new UnauthorizedAccessException()));
        Assert.False(AtomicFile.IsHeldByAnotherProgram(new FileNotFoundException()));
    }
}

using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;

namespace Swatfest.Platform.Storage;

/// <summary>
/// The preference file: a header line, then one "base64(key) base64(value)" line per entry, each
/// base64 over the text's UTF-8 bytes. Base64 keeps any text, newlines included, on one clean line.
/// </summary>
internal static class PreferenceFileFormat
{
    public const string Header = "swatfest-preferences 1";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>UTF-8 cannot carry a lone surrogate, so such a string would not survive a save.</summary>
    public static bool CanStore(string text)
    {
        if (!text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF'))
        {
            return true;
        }

        try
        {
            StrictUtf8.GetByteCount(text);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }

    public static byte[] Write(IReadOnlyDictionary<string, string> entries)
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');

        // Sorted so that saving the same values twice writes the same bytes.
        foreach (var key in entries.Keys.Order(StringComparer.Ordinal))
        {
            text.Append(Encode(key)).Append(' ').Append(Encode(entries[key])).Append('\n');
        }

        return StrictUtf8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Every entry that reads correctly, so one damaged line (a cut-off write, a stray edit) costs only
    /// itself. A key written twice is dropped: neither copy can be trusted over the other.
    /// </summary>
    public static PreferenceFileContents Read(ReadOnlySpan<byte> bytes)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = SplitLines(bytes);

        // Tolerated because an editor may add them; we never write either.
        if (lines.Count == 0 || Text(lines[0]) is not { } first || first.TrimStart('\uFEFF') != Header)
        {
            var problem = lines.Count > 0 && Text(lines[0]) is null ? "it is not UTF-8 text" : "its first line is not the preferences header";
            return new PreferenceFileContents(entries, Math.Max(0, CountNonEmpty(lines) - 1), problem);
        }

        string? firstProblem = null;
        var lost = 0;
        var repeated = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i].Length == 0)
            {
                continue;
            }

            var lineNumber = i + 1;
            var (key, value, problem) = ReadEntry(lines[i], lineNumber);
            if (problem is null && !entries.TryAdd(key!, value!))
            {
                repeated.Add(key!);
                problem = $"line {lineNumber} repeats a key";
            }

            if (problem is not null)
            {
                lost++;
                firstProblem ??= problem;
            }
        }

        foreach (var key in repeated)
        {
            entries.Remove(key);
            lost++;
        }

        return new PreferenceFileContents(entries, lost, firstProblem);
    }

    private static (string? Key, string? Value, string? Problem) ReadEntry(ReadOnlySpan<byte> bytes, int lineNumber)
    {
        if (Text(bytes) is not { } line)
        {
            return (null, null, $"line {lineNumber} is not UTF-8 text");
        }

        var space = line.IndexOf(' ', StringComparison.Ordinal);
        if (space < 0 || line.IndexOf(' ', space + 1) >= 0)
        {
            return (null, null, $"line {lineNumber} is not a key and a value");
        }

        if (Decode(line[..space]) is not { } key || Decode(line[(space + 1)..]) is not { } value)
        {
            return (null, null, $"line {lineNumber} is not valid base64 of UTF-8 text");
        }

        return (key, value, null);
    }

    /// <summary>Split on the byte, not on decoded text, so bytes that are not UTF-8 spoil only their own line.</summary>
    private static List<byte[]> SplitLines(ReadOnlySpan<byte> bytes)
    {
        var lines = new List<byte[]>();
        while (true)
        {
            var end = bytes.IndexOf((byte)'\n');
            var line = end < 0 ? bytes : bytes[..end];
            if (line.Length > 0 && line[^1] == (byte)'\r')
            {
                line = line[..^1];
            }

            lines.Add(line.ToArray());
            if (end < 0)
            {
                return lines;
            }

            bytes = bytes[(end + 1)..];
        }
    }

    private static int CountNonEmpty(List<byte[]> lines) => lines.Count(line => line.Length > 0);

    private static string? Text(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static string Encode(string text) => Convert.ToBase64String(StrictUtf8.GetBytes(text));

    private static string? Decode(string base64)
    {
        try
        {
            return StrictUtf8.GetString(Convert.FromBase64String(base64));
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException)
        {
            return null;
        }
    }
}

/// <param name="Lost">Lines that could not be read into an entry.</param>
/// <param name="Problem">The first thing wrong with the file, or null when all of it read.</param>
internal sealed record PreferenceFileContents(Dictionary<string, string> Entries, int Lost, string? Problem);

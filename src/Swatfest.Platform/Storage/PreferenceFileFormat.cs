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

    /// <returns>The entries, or null with <paramref name="problem"/> saying what is wrong with the file.</returns>
    public static Dictionary<string, string>? TryRead(byte[] bytes, out string problem)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not UTF-8 text";
            return null;
        }

        // Tolerated because an editor may add them; we never write either.
        var lines = text.TrimStart('\uFEFF').Split('\n').Select(line => line.TrimEnd('\r')).ToArray();
        if (lines[0] != Header)
        {
            problem = "its first line is not the preferences header";
            return null;
        }

        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            var lineNumber = i + 1;
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space < 0 || line.IndexOf(' ', space + 1) >= 0)
            {
                problem = $"line {lineNumber} is not a key and a value";
                return null;
            }

            if (Decode(line[..space]) is not { } key || Decode(line[(space + 1)..]) is not { } value)
            {
                problem = $"line {lineNumber} is not valid base64 of UTF-8 text";
                return null;
            }

            if (!entries.TryAdd(key, value))
            {
                problem = $"line {lineNumber} repeats a key";
                return null;
            }
        }

        problem = "";
        return entries;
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

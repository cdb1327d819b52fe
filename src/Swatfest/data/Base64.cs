using System;
using System.Diagnostics;
using System.Text;

namespace Norvale.Swatfest.Utility;

// Keeps stored keys and values from reading as plain words: Base64 with each half reversed in place.
// Swapping the halves and then reversing the whole undoes itself, so both ways run the same steps.
public static class Base64
{
    /// <summary>
    /// Where the messages of caught errors go; the game points it at its log. Until then they go to the
    /// trace listeners, so nothing is lost before start-up has wired the log.
    /// </summary>
    public static Action<string>? errorLog;

    public static string? Encrypt(string? plainText)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(plainText);
            var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));
            var swapped = SwapText(base64);
            return string.IsNullOrEmpty(swapped) ? null : CommonUtil.ReverseString(swapped);
        }
        catch (Exception e)
        {
            Log(e.Message);
            return "";
        }
    }

    public static string Decrypt(string? encryptedText)
    {
        try
        {
            var swapped = SwapText(encryptedText);
            var base64 = string.IsNullOrEmpty(swapped) ? null : CommonUtil.ReverseString(swapped);

            // The platform decoder skips white space, but no stored form holds any: such a text was not written by us.
            if (base64.AsSpan().ContainsAny(" \t\r\n"))
            {
                throw new FormatException("The scrambled text holds white space.");
            }

            // An empty or missing text reaches the decoder as none and fails there, like any unreadable entry.
            return Encoding.UTF8.GetString(Convert.FromBase64String(base64!));
        }
        catch (Exception e)
        {
            Log(e.Message);
            return "";
        }
    }

    private static string? SwapText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        var n = text.Length;
        var h = n / 2;
        return string.Concat(text.AsSpan(h, h), text.AsSpan(0, (n + 1) / 2));
    }

    private static string? ReverseText(string? text)
    {
        return string.IsNullOrEmpty(text) ? null : CommonUtil.ReverseString(text);
    }

    // Information level: an unreadable stored entry is expected, not a fault of the game.
    private static void Log(string message)
    {
        if (errorLog is { } log)
        {
            log(message);
        }
        else
        {
            Trace.TraceInformation(message);
        }
    }
}

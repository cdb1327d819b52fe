using System;
using System.Text;

namespace Swatfest.Tests.Data.Fuzz;

/// <summary>
/// Seeded random text weighted towards what breaks parsers and encoders: the base64 alphabet and its
/// padding, JSON punctuation, white space, control characters, pairs and lone halves of surrogates.
/// </summary>
internal static class FuzzText
{
    private const string Base64Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";
    private const string JsonPunctuation = "{}[]\":,-.eE0123456789 \n/*\\";
    private const string Awkward = " \t\r\n\0\u0001\u007f\u00a0\u2028\ufeff\ufffd\uffff";

    public static string Next(Random random, int maxLength)
    {
        var length = random.Next(maxLength + 1);
        var text = new StringBuilder(length);
        while (text.Length < length)
        {
            AppendOne(random, text);
        }

        return text.ToString();
    }

    /// <summary>Any text, lone surrogates aside: what the game itself could be asked to store.</summary>
    public static string NextStorable(Random random, int maxLength)
    {
        var text = new StringBuilder(Next(random, maxLength));
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsSurrogate(text[i]))
            {
                if (i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]))
                {
                    i++;
                }
                else
                {
                    text[i] = '?';
                }
            }
        }

        return text.ToString();
    }

    public static void AppendOne(Random random, StringBuilder text)
    {
        switch (random.Next(7))
        {
            case 0:
            case 1:
                text.Append(Base64Alphabet[random.Next(Base64Alphabet.Length)]);
                break;
            case 2:
                text.Append(JsonPunctuation[random.Next(JsonPunctuation.Length)]);
                break;
            case 3:
                text.Append(Awkward[random.Next(Awkward.Length)]);
                break;
            case 4:
                text.Append((char)random.Next(0x20, 0xD800));
                break;
            case 5:
                text.Append(char.ConvertFromUtf32(random.Next(0x10000, 0x110000)));
                break;
            default:
                // Half of a pair, high or low, alone.
                text.Append((char)random.Next(0xD800, 0xE000));
                break;
        }
    }
}

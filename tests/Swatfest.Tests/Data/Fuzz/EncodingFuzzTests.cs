/*
 * Feeds generated text to Base64.Encrypt and Base64.Decrypt and counts the problems they report.
 * The constructor points the static Base64.errorLog at a counter, which is why the class joins the
 * collection for tests that use game statics and resets them in Dispose. Seeds are fixed per row,
 * so the input index in a failure message leads back to the same text.
 */
using System;
using System.Linq;
using System.Text;
using Norvale.Swatfest.Utility;
using Xunit;

namespace Swatfest.Tests.Data.Fuzz;

/// <summary>
/// The scrambled encoding against seeded random text, bounded by count: what it writes it reads back,
/// and whatever it is given to read it answers without throwing.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EncodingFuzzTests : IDisposable
{
    private const int Inputs = 100_000;
    private const string StoredAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";

    /// <summary>
    /// xUnit makes a new instance per case, so the count starts at zero for each row.
    /// </summary>
    private int logged;

    public EncodingFuzzTests()
    {
        Base64.errorLog = _ => logged++;
    }

    public void Dispose() => GameStatics.Reset();

    [Theory]
    [InlineData(1, 8)]
    [InlineData(2, 64)]
    [InlineData(3, 600)]
    public void Storable_text_reads_back_as_written_in_the_stored_alphabet(int seed, int maxLength)
    {
        var random = new Random(seed);
        for (var i = 0; i < Inputs / 10; i++)
        {
            var plain = FuzzText.NextStorable(random, maxLength);

            var scrambled = Base64.Encrypt(plain);

            // Empty text has no scrambled form: Encrypt returns null, so there is nothing to read
            // back.
            if (plain.Length == 0)
            {
                Assert.Null(scrambled);
                continue;
            }

            Assert.True(scrambled is { Length: > 0 } && scrambled.All(c => StoredAlphabet.Contains(c)), $"Input {i}: {Escape(plain)} scrambled to {scrambled}");
            Assert.True(Base64.Decrypt(scrambled) == plain, $"Input {i}: {Escape(plain)} did not read back");
        }

        Assert.Equal(0, logged);
    }

    [Theory]
    [InlineData(4, 16)]
    [InlineData(5, 200)]
    public void Lone_surrogates_are_stored_as_the_replacement_character(int seed, int maxLength)
    {
        var random = new Random(seed);
        for (var i = 0; i < Inputs / 10; i++)
        {
            var plain = FuzzText.Next(random, maxLength);
            // A pass through UTF-8 turns an unpaired surrogate into U+FFFD and leaves valid text
            // as it is, which gives the expected result without the scrambler.
            var expected = Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(plain));

            var read = Base64.Decrypt(Base64.Encrypt(plain));

            Assert.True(read == expected, $"Input {i}: {Escape(plain)} read back as {Escape(read)}");
        }
    }

    [Theory]
    [InlineData(6, 12)]
    [InlineData(7, 80)]
    public void Any_text_given_to_read_gives_text_and_at_most_one_message(int seed, int maxLength)
    {
        var random = new Random(seed);
        for (var i = 0; i < Inputs; i++)
        {
            // Even inputs are arbitrary text, odd ones are real output with one change, which gets
            // further into decoding than random text tends to.
            var scrambled = i % 2 == 0 ? FuzzText.Next(random, maxLength) : Mutate(random, Base64.Encrypt(FuzzText.NextStorable(random, maxLength)) ?? "");
            var before = logged;

            var read = Base64.Decrypt(scrambled);

            Assert.NotNull(read);
            Assert.True(logged - before <= 1, $"Input {i}: {Escape(scrambled)} logged {logged - before} messages");
            // A damaged text may still decode to something else without a message; what is ruled
            // out is a report together with a non-empty result.
            Assert.True(logged == before || read.Length == 0, $"Input {i}: {Escape(scrambled)} logged a problem yet read as {Escape(read)}");
        }
    }

    /// <summary>One change to a text the encoder wrote: a character replaced, dropped or added.</summary>
    private static string Mutate(Random random, string text)
    {
        var builder = new StringBuilder(text);
        // The upper bound is exclusive, so adding 1 allows the position after the last character.
        // Nothing can be removed or replaced there, so the guards below send that case, and empty
        // text, to the insertion.
        var at = random.Next(builder.Length + 1);
        switch (random.Next(3))
        {
            case 0 when at < builder.Length:
                builder.Remove(at, 1);
                break;
            case 1 when at < builder.Length:
                builder[at] = StoredAlphabet[random.Next(StoredAlphabet.Length)];
                break;
            default:
                var one = new StringBuilder();
                FuzzText.AppendOne(random, one);
                builder.Insert(at, one.ToString());
                break;
        }

        return builder.ToString();
    }

    private static string Escape(string? text) =>
        text is null ? "null" : string.Concat(text.Select(c => c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}"));
}

/*
 * Checks the scrambled text form: Encrypt turns the text's UTF-8 bytes into Base64 and reverses
 * each half of the result, and Decrypt undoes both steps. Unreadable input does not throw but
 * gives an empty string and one message. The message goes to the errorLog hook if that is set, and
 * otherwise to Trace. Hook and trace listeners are shared by the whole process, so the class joins
 * the GameStatics collection and resets before and after each test.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using Norvale.Swatfest.Utility;
using Xunit;

namespace Swatfest.Tests.Data;

[Collection(GameStatics.Name)]
public sealed class Base64Tests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this and Dispose wrap every case. A hook left
    /// over from another test would keep messages away from Trace and fail the capture tests.
    /// </summary>
    public Base64Tests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Theory]
    [InlineData("abc", "WYjJ")]
    [InlineData("1", "QM==")]
    [InlineData("0", "AM==")]
    [InlineData("level", "2VGb=wWZ")]
    public void KnownTexts_ScrambleToTheStoredForm(string plain, string scrambled)
    {
        // "level" is bGV2ZWw= in Base64; its halves bGV2 and ZWw= reversed give 2VGb and =wWZ.
        // Padding can therefore end up in the middle of the text.
        Assert.Equal(scrambled, Base64.Encrypt(plain));
        Assert.Equal(plain, Base64.Decrypt(scrambled));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("ab")]
    [InlineData("Level-12")]
    [InlineData("Ünïcødé ✓ 🐞")]
    [InlineData("line one\nline two\t\"quoted\"")]
    public void Decrypt_UndoesEncrypt(string plain)
    {
        var scrambled = Base64.Encrypt(plain);

        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(plain));
        Assert.NotNull(scrambled);
        // Scrambling only moves characters, so the length must equal that of the plain Base64.
        Assert.Equal(base64.Length, scrambled.Length);
        Assert.Equal(plain, Base64.Decrypt(scrambled));
    }

    [Fact]
    public void EmptyText_EncryptsToNoneAndReadsBackAsEmpty()
    {
        var scrambled = Base64.Encrypt("");

        // Empty text becomes null rather than an empty string, and Decrypt has to accept that null
        // for the round trip to work.
        Assert.Null(scrambled);
        Assert.Equal("", Base64.Decrypt(scrambled));
    }

    /// <summary>
    /// The cases cover missing text, lengths that do not fit Base64, a character outside its
    /// alphabet, and whitespace. .NET's own Base64 decoder skips whitespace, so those last two
    /// would read as "abc" if they were passed straight to it.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("WYj")]
    [InlineData("WYjJQ")]
    [InlineData("WY*J")]
    [InlineData("W Y jJ")]
    [InlineData("\tWYjJ\t")]
    public void UnreadableText_DecryptsToEmptyAndLogs(string? scrambled)
    {
        var messages = CaptureTrace(() => Assert.Equal("", Base64.Decrypt(scrambled)));

        var entry = Assert.Single(messages);
        Assert.Equal(TraceEventType.Information, entry.Type);
        Assert.False(string.IsNullOrEmpty(entry.Message));
    }

    [Fact]
    public void NoneText_EncryptsToEmptyAndLogs()
    {
        var messages = CaptureTrace(() => Assert.Equal("", Base64.Encrypt(null)));

        Assert.Equal(TraceEventType.Information, Assert.Single(messages).Type);
    }

    [Fact]
    public void Messages_go_to_the_log_hook_once_the_game_has_set_it()
    {
        var hooked = new List<string>();
        // Set before the capture starts, so both messages must reach the hook and none may go to
        // Trace as well.
        Base64.errorLog = hooked.Add;

        var traced = CaptureTrace(() =>
        {
            Assert.Equal("", Base64.Decrypt("WYj"));
            Assert.Equal("", Base64.Encrypt(null));
        });

        Assert.Equal(2, hooked.Count);
        Assert.All(hooked, m => Assert.False(string.IsNullOrEmpty(m)));
        Assert.Empty(traced);
    }

    [Fact]
    public void InvalidUtf8_DecodesToReplacementCharacters()
    {
        // A lone 0xFF byte is "/w==" in Base64; scrambled, each half is reversed.
        Assert.Equal("\uFFFD", Base64.Decrypt("w/=="));
    }

    /// <summary>
    /// Collects what the action traces. The listener is removed in a finally block because the
    /// action holds assertions, and one that throws would otherwise leave it attached for later
    /// tests.
    /// </summary>
    private static List<(TraceEventType Type, string? Message)> CaptureTrace(Action action)
    {
        var listener = new RecordingListener();
        Trace.Listeners.Add(listener);
        try
        {
            action();
        }
        finally
        {
            Trace.Listeners.Remove(listener);
        }

        return listener.Events;
    }

    /// <summary>
    /// Records only trace events that carry a type and a message. Write and WriteLine are abstract
    /// in TraceListener and must be overridden, but plain writes are dropped.
    /// </summary>
    private sealed class RecordingListener : TraceListener
    {
        public List<(TraceEventType Type, string? Message)> Events { get; } = new();

        public override void TraceEvent(TraceEventCache? eventCache, string source, TraceEventType eventType, int id, string? message)
        {
            Events.Add((eventType, message));
        }

        public override void Write(string? message)
        {
        }

        public override void WriteLine(string? message)
        {
        }
    }
}

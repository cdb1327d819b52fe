/*
 * Pins down the conversions between raylib's input and colour types and the game's own. Key cases
 * go through KeyCodes and InputReader, which turn a raylib key into a game code or into the
 * decision to toggle full screen. Colour cases go through Premultiply, which prepares texture
 * bytes and tints for blending and tells whether a picture can skip it. The tests share no state
 * and need no window.
 */
using Raylib_cs;
using Swatfest.Platform.Raylib.Drawing;
using Swatfest.Platform.Raylib.Input;
using Xunit;

namespace Swatfest.Desktop.Tests.Backend;

public sealed class KeysAndColoursTests
{
    [Theory]
    [InlineData(KeyboardKey.Escape, 27)]
    [InlineData(KeyboardKey.A, 'a')]
    [InlineData(KeyboardKey.Z, 'z')]
    [InlineData(KeyboardKey.Zero, '0')]
    [InlineData(KeyboardKey.Nine, '9')]
    [InlineData(KeyboardKey.Kp5, '5')]
    [InlineData(KeyboardKey.Enter, 13)]
    [InlineData(KeyboardKey.Space, 32)]
    [InlineData(KeyboardKey.Up, Platform.Input.KeyCode.Up)]
    [InlineData(KeyboardKey.Left, Platform.Input.KeyCode.Left)]
    [InlineData(KeyboardKey.LeftShift, Platform.Input.KeyCode.Shift)]
    [InlineData(KeyboardKey.RightShift, Platform.Input.KeyCode.Shift)]
    public void KeysArriveAsTheGamesAsciiCodes(KeyboardKey key, int code)
    {
        // Letters arrive in lower case, the keypad's 5 gives the same code as a digit, and both
        // Shift keys share one code.
        Assert.Equal(code, KeyCodes.FromRaylib(key));
    }

    [Theory]
    [InlineData(KeyboardKey.F11)]
    [InlineData(KeyboardKey.LeftControl)]
    [InlineData(KeyboardKey.Home)]
    public void KeysWithoutACodeAreLeftOut(KeyboardKey key)
    {
        Assert.Null(KeyCodes.FromRaylib(key));
    }

    [Theory]
    [InlineData(KeyboardKey.F11, new KeyboardKey[0], true)]
    [InlineData(KeyboardKey.F, new[] { KeyboardKey.LeftControl, KeyboardKey.LeftSuper }, true)]
    [InlineData(KeyboardKey.F, new[] { KeyboardKey.RightControl, KeyboardKey.RightSuper }, true)]
    [InlineData(KeyboardKey.F, new[] { KeyboardKey.LeftSuper }, false)]
    [InlineData(KeyboardKey.F, new[] { KeyboardKey.LeftControl }, false)]
    [InlineData(KeyboardKey.F, new KeyboardKey[0], false)]
    [InlineData(KeyboardKey.G, new[] { KeyboardKey.LeftControl, KeyboardKey.LeftSuper }, false)]
    public void FullScreenIsF11OrCtrlCmdF(KeyboardKey key, KeyboardKey[] held, bool toggles)
    {
        // The lambda answers "is this key held" from the array, so no keyboard is needed. F needs
        // a Control and a Super key together; either alone is not enough.
        Assert.Equal(toggles, InputReader.TogglesFullscreen(key, k => System.Array.IndexOf(held, k) >= 0));
    }

    [Fact]
    public void TexturesAndTintsArePremultipliedSoEdgesBlendWithoutDarkFringes()
    {
        // In the first pixel green becomes 128 * 128 / 255 = 64.25, so 64. Alpha 0 clears the
        // second pixel's colour, and alpha 255 leaves the third unchanged.
        var pixels = Premultiply.Rgba(new byte[] { 255, 128, 0, 128, 200, 100, 50, 0, 10, 20, 30, 255 });

        Assert.Equal(new byte[] { 128, 64, 0, 128, 0, 0, 0, 0, 10, 20, 30, 255 }, pixels);
        Assert.Equal(new Color(128, 64, 0, 128), Premultiply.Tint(new Platform.Core.Color(1f, 0.5f, 0f, 0.5f)));
        // A negative alpha counts as 0 instead of wrapping round to a large byte.
        Assert.Equal(new Color(0, 0, 0, 0), Premultiply.Tint(new Platform.Core.Color(1f, 1f, 1f, -0.2f)));
    }

    [Theory]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 255 }, true)]
    [InlineData(new byte[] { 10, 20, 30, 255, 0, 0, 0, 254 }, false)] // one pixel the least bit see-through, last
    [InlineData(new byte[] { 255, 255, 255, 0, 0, 0, 0, 255 }, false)] // white colour, no alpha
    [InlineData(new byte[0], false)]
    public void OnlyPicturesWithEveryPixelOpaqueSkipBlending(byte[] rgba, bool opaque)
    {
        // An empty array has no see-through pixel, yet must give false.
        Assert.Equal(opaque, Premultiply.Opaque(rgba));
    }
}

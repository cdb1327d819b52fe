using System;
using System.Linq;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;

namespace Swatfest.Tests.Focus;

/// <summary>A player's keys and gamepad written as words, so a table of cases reads like the player's hands.</summary>
internal static class FocusKeys
{
    /// <summary>Presses the keys in order: "tab", "shift+tab", "up", "down", "left", "right", "enter", "space", "esc", "pad:a", "pad:down" and so on.</summary>
    public static void Press(HeadlessHost host, string keys)
    {
        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            PressOne(host, key);
            host.Step();
        }
    }

    private static void PressOne(HeadlessHost host, string key)
    {
        if (key.StartsWith("pad:", StringComparison.Ordinal))
        {
            host.SetGamepadConnected(true);
            host.PressButton(Enum.GetValues<GamepadButton>().Single(b => string.Equals(b.ToString(), Pad(key[4..]), StringComparison.OrdinalIgnoreCase)));
            return;
        }

        switch (key)
        {
            case "shift+tab":
                host.HoldKey(KeyCode.Shift);
                host.PressKey(KeyCode.Tab);
                host.LetKey(KeyCode.Shift);
                break;
            default:
                host.PressKey(Code(key));
                break;
        }
    }

    private static string Pad(string name) => name switch
    {
        "up" or "down" or "left" or "right" => "Dpad" + name,
        _ => name,
    };

    private static int Code(string key) => key switch
    {
        "tab" => KeyCode.Tab,
        "up" => KeyCode.Up,
        "down" => KeyCode.Down,
        "left" => KeyCode.Left,
        "right" => KeyCode.Right,
        "enter" => KeyCode.Enter,
        "space" => KeyCode.Space,
        "esc" => KeyCode.Escape,
        _ when key.Length == 1 => key[0],
        _ => throw new ArgumentException("No key named " + key),
    };
}

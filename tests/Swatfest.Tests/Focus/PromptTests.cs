/*
 * Checks which controls InputPrompts labels, and with which glyph, after input from the keyboard,
 * the gamepad or the mouse. Each test first sends input from one device, then compares the text
 * built by Shown with the expected pairs.
 */
using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Focus;

/// <summary>The prompts follow the device used last: a gamepad's glyphs, the keyboard's keys, or nothing for the mouse.</summary>
[Collection(GameStatics.Name)]
public sealed class PromptTests
{
    /// <summary>
    /// Steps once so the prompts can follow the latest input, and requires as many active badges as
    /// listed prompts. The pairs keep the list's order, and no prompts give an empty string.
    /// </summary>
    private static string Shown(HeadlessHost host)
    {
        host.Step();
        var prompts = host.World.FindComponent<InputPrompts>()!;
        var badges = prompts.badges.Count(b => b!.SceneObject.ActiveSelf);
        Assert.Equal(prompts.Shown.Count, badges);
        return string.Join(" ", prompts.Shown.Select(p => p.Control.SceneObject.Name + "=" + p.Glyph));
    }

    /// <summary>
    /// On the About screen the focused control is the back button itself, so it appears once, with
    /// ENTER rather than ESC.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Main, "down", "PlayButton=ENTER")]
    [InlineData(SceneNames.Main, "pad:down", "PlayButton=A")]
    [InlineData(SceneNames.Settings, "tab", "MusicRow=ENTER BackButton=ESC")]
    [InlineData(SceneNames.Settings, "pad:up", "MusicRow=A BackButton=B")]
    [InlineData(SceneNames.About, "tab", "BackButton=ENTER")]
    public void OnTheScreensTheFocusedButtonAndBackShowTheirKeys(string scene, string keys, string shown)
    {
        using var host = PlayRig.StartAtTitle();
        if (scene != SceneNames.Main)
        {
            host.World.LoadScene(scene);
            host.RunSeconds(PlayRig.FadeSeconds + 0.5f);
        }

        FocusKeys.Press(host, keys);
        Assert.Equal(shown, Shown(host));

        // The move is relative to the present position, so the pointer really shifts and the mouse
        // becomes the last device.
        host.MoveTo(host.PointerPosition + new System.Numerics.Vector2(5f, 5f));
        Assert.Equal(InputDevice.Mouse, host.World.Input.LastDevice);
        Assert.Equal("", Shown(host));
    }

    [Theory]
    [InlineData(true, "TimePauseBooster=LB TargetsBangBooster=RB LivesIncBooster=RT PauseButton=START")]
    [InlineData(false, "TimePauseBooster=1 TargetsBangBooster=2 LivesIncBooster=3 PauseButton=P")]
    public void InPlayTheBoostersAndThePauseButtonShowTheirButtons(bool gamepad, string shown)
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;

        if (gamepad)
        {
            host.SetGamepadConnected(true);
            // A held direction makes the gamepad the device used last, without pressing any of the
            // buttons being checked.
            host.SetStick(System.Numerics.Vector2.UnitX);
        }
        else
        {
            host.SetKeyHeld(KeyCode.Right, true);
        }

        host.Step(2);

        Assert.Equal(shown, Shown(host));
    }
}

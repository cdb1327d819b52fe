/*
 * Drives the options page as a player would, by taps and keys from the title screen through the
 * settings, and checks both the button's words and the option behind them. Each host is started on
 * a data folder; starting a second one on the same folder plays the part of a restart. Scene
 * changes fade, so each step that changes scene has to be followed by a wait before anything is
 * tapped or checked.
 */
using System;
using System.IO;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Focus;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Options;

/// <summary>The options page reached from the settings, each of its buttons, and the choices surviving a restart.</summary>
[Collection(GameStatics.Name)]
public sealed class OptionsPageTests
{
    /// <summary>
    /// Works from any scene of a running host, since it loads the settings itself. The assertion at
    /// the end stops a test here if the tap missed, before it looks for buttons on the wrong page.
    /// </summary>
    private static void Open(HeadlessHost host)
    {
        host.World.LoadScene(SceneNames.Settings);
        host.RunSeconds(PlayRig.FadeSeconds + 0.3f);
        host.TapWorld(host.World.Find("OptionsButton")!.Transform.Position);
        host.RunSeconds(PlayRig.FadeSeconds + 0.3f);
        Assert.Equal(OptionsPage.SceneName, host.World.ActiveScene);
    }

    private static string Label(HeadlessHost host, string button) =>
        host.World.Find(button)!.Transform.Find("Label")!.SceneObject.GetComponent<UIText>()!.text;

    /// <summary>
    /// Presses are counted from a fresh data folder. The speed goes round 100, 80, 60 and back to
    /// 100, so three presses end where they began. The last column is a function, not a value,
    /// because it has to read the option anew after the presses and again after the restart.
    /// </summary>
    public static TheoryData<string, int, string, Func<bool>> Choices() => new()
    {
        { "SpeedButton", 1, "SPEED 80%", () => GameOptions.gameSpeed == 80 },
        { "SpeedButton", 2, "SPEED 60%", () => GameOptions.gameSpeed == 60 },
        { "SpeedButton", 3, "SPEED 100%", () => GameOptions.gameSpeed == 100 },
        { "SmashButton", 1, "SMASH: TAP ON/OFF", () => GameOptions.toggleSmash },
        { "MotionButton", 1, "MOTION: CALM", () => GameOptions.reducedMotion },
        { "TargetsButton", 1, "TARGET RINGS ON", () => GameOptions.clearTargets },
        { "TextButton", 1, "TEXT: LARGER", () => GameOptions.largerText },
        { "TextButton", 2, "TEXT: NORMAL", () => !GameOptions.largerText },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void EachChoiceShowsOnItsButton_AndHoldsAfterARestart(string button, int presses, string label, Func<bool> chosen)
    {
        // A folder of its own for each case, so no case starts from choices stored by another.
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "swatfest-options-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block disposes the first host before the second one opens the same folder.
            using (var first = PlayRig.StartAtTitle(folder))
            {
                Open(first);
                for (var i = 0; i < presses; i++)
                {
                    first.TapWorld(first.World.Find(button)!.Transform.Position);
                }

                Assert.Equal(label, Label(first, button));
                Assert.True(chosen());
            }

            using var again = PlayRig.StartAtTitle(folder);
            // Read while still on the title screen, so the choice must be back without the options
            // page being opened.
            Assert.True(chosen(), "the choice was lost in the restart");
            Open(again);
            Assert.Equal(label, Label(again, button));
        }
        finally
        {
            // Runs after a failed assertion too, and after the second host has been disposed at
            // the end of the try block.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("esc")]
    public void BackAndTheBackKeyLeadToTheSettings(string way)
    {
        using var host = PlayRig.StartAtTitle();
        Open(host);

        // The first way moves the focus forward and back again and activates what it rests on; the
        // second leaves by the key alone.
        FocusKeys.Press(host, way == "enter" ? "tab shift+tab enter" : "esc");
        host.RunSeconds(PlayRig.FadeSeconds + 0.3f);

        Assert.Equal(SceneNames.Settings, host.World.ActiveScene);
    }
}

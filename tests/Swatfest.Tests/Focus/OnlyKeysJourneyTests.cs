/*
 * Plays one session from the title to the quit request with key or gamepad presses, then checks
 * the quit, the level's stars, the settings and the options. The nested Hands type does the
 * driving: To looks up a control by name and steps the focus towards it, and PlayUntilWon steers
 * and smashes until play stops. The steps depend on each other, since a control can be looked up
 * only once its scene is active and able to take focus. That is why a WaitFor or a timed run
 * stands between a press and the next To.
 */
using System;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Focus;

/// <summary>
/// A whole session without the mouse, through the real scenes: the title, the map, level 1 won with the
/// swatter on the keys (or the stick), back to the map and the title, every setting and option changed,
/// and out through EXIT. Once with only the keyboard, once with only a gamepad.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class OnlyKeysJourneyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TitleMapLevelWinSettingsOptionsAndQuit(bool gamepad)
    {
        using var host = PlayRig.StartAtTitle();
        var hands = new Hands(host, gamepad);
        // Read before anything is pressed, because the check at the end is that one press has
        // inverted it, whatever it started as.
        var vibration = Settings.vibrationEnabled;

        hands.To("PlayButton");
        hands.Press();
        hands.WaitFor(SceneNames.Levels);

        // The map starts on the level reached; its dialog starts on PLAY.
        Assert.Equal("Level-1", host.World.Focus.Current!.Transform.Parent!.SceneObject.Name);
        hands.Press();
        Assert.True(host.RunUntil(() => host.World.Find("PlayConfirmDialog") is { ActiveInHierarchy: true }, 2f));
        // The focus is read only after the dialog has had a further 0.6 seconds, not on the frame
        // it turns active.
        host.RunSeconds(0.6f);
        Assert.Equal(MapDialogsPlay, host.World.Focus.Current!.SceneObject.Name);
        hands.Press();
        hands.WaitFor(SceneNames.Game);

        Assert.True(host.RunUntil(() => GameManager.instance.IsLiveAndRunning(), 10f), "the level never started");
        hands.PlayUntilWon();

        // The pattern also covers a WinDialog instance that is still null, which counts as not
        // open yet.
        Assert.True(host.RunUntil(() => WinDialog.instance is { } w && w.SceneObject.ActiveInHierarchy, 5f), "no win dialog");
        host.RunSeconds(2f);
        hands.To("LevelsButton");
        hands.Press();
        hands.WaitFor(SceneNames.Levels);
        hands.Back();
        hands.WaitFor(SceneNames.Main);

        hands.To("SettingsButton");
        hands.Press();
        hands.WaitFor(SceneNames.Settings);
        hands.To("MusicRow");
        // One step left from the starting volume is expected to leave the music muted, and the
        // effects row below likewise.
        hands.Key("left");
        hands.To("EffectsRow");
        hands.Key("left");
        hands.To("VibrationButton");
        hands.Press();
        hands.To("OptionsButton");
        hands.Press();
        hands.WaitFor(OptionsPage.SceneName);
        foreach (var option in new[] { "SpeedButton", "SmashButton", "MotionButton", "TargetsButton", "TextButton" })
        {
            hands.To(option);
            hands.Press();
        }

        hands.Back();
        hands.WaitFor(SceneNames.Settings);
        hands.Back();
        hands.WaitFor(SceneNames.Main);
        hands.Back();
        host.RunSeconds(0.6f);
        // Going back from the title is expected to raise a question whose YES button asks the
        // device to quit.
        hands.To(UIEvents.YesButtonName);
        hands.Press();

        Assert.True(host.World.Device.QuitRequested);
        Assert.True(LevelsManager.instance!.levels[0].starsNumber > LevelsManager.Level.StarsNumber.ZERO, "level 1 is not won");
        // Both volumes must read as muted, while the vibration is compared with its own earlier
        // value.
        Assert.Equal((true, true, !vibration), (DataManager.GetMusicMuteValue(), DataManager.GetSFXMuteValue(), Settings.vibrationEnabled));
        // These are absolute values, so they hold only if each option starts from its default and
        // is pressed exactly once.
        Assert.Equal((80, true, true, true, true), (GameOptions.gameSpeed, GameOptions.toggleSmash, GameOptions.reducedMotion, GameOptions.clearTargets, GameOptions.largerText));
    }

    /// <summary>
    /// The dialog's button has the same object name as the title's, so the name alone does not tell
    /// which scene it belongs to.
    /// </summary>
    private const string MapDialogsPlay = "PlayButton";

    /// <summary>The player's hands on the keyboard or the gamepad.</summary>
    private sealed class Hands(HeadlessHost host, bool gamepad)
    {
        public void Key(string direction) => FocusKeys.Press(host, gamepad ? "pad:" + direction : direction);

        public void Press() => FocusKeys.Press(host, gamepad ? "pad:a" : "enter");

        public void Back() => FocusKeys.Press(host, gamepad ? "pad:b" : "esc");

        public void WaitFor(string scene)
        {
            // The scene name alone is not enough: the change must also be over, or the next press
            // could land during the transition.
            Assert.True(host.RunUntil(() => host.World.ActiveScene == scene && !SceneLoader.instance!.IsChangeUnderWay, 5f), "never reached " + scene);
            host.RunSeconds(0.5f);
        }

        /// <summary>Moves the focus towards the named control, one arrow or d-pad press at a time, as a player would aim for it.</summary>
        public void To(string name)
        {
            // The target is resolved once, so it must be able to take the focus at the moment of
            // the call; otherwise this throws instead of pressing keys blindly.
            var target = host.World.Focus.Candidates().FirstOrDefault(c => c.SceneObject.Name == name)
                ?? throw new InvalidOperationException(name + " cannot take the focus");
            // The loop below reads the current focus without a null check, so one press goes first
            // to give it a starting control.
            Key("down");
            for (var i = 0; i < 30 && host.World.Focus.Current != target; i++)
            {
                var from = Centre(host.World.Focus.Current!);
                var d = Centre(target) - from;
                // The larger offset picks the axis and a tie goes vertical. With d = (30, -80) the
                // press is down, since screen Y grows upwards here.
                Key(MathF.Abs(d.X) > MathF.Abs(d.Y) ? (d.X > 0 ? "right" : "left") : (d.Y > 0 ? "up" : "down"));
            }

            Assert.Equal(target, host.World.Focus.Current);
        }

        /// <summary>Steers the swatter to one wanted insect at a time with the arrows or the stick and smashes it with space or A.</summary>
        public void PlayUntilWon()
        {
            var game = GameManager.instance!;
            // A limit of 150 seconds of host time ends a level that is never won; the log check
            // after the loop then fails the test.
            var limit = host.World.Time.RealTime + 150f;
            while (game.isRunning && host.World.Time.RealTime < limit)
            {
                var target = Norvale.Swatfest.Game.Paths.instance!.pathObjectPool.FirstOrDefault(p => p.isTarget && !p.IsDestroying() && InView(p.Transform.Position));
                if (target == null)
                {
                    Steer(Vector2.Zero);
                    host.Step();
                    continue;
                }

                var d = host.WorldToScreen(target.Transform.Position) - host.World.Input.PointerPosition;
                // Close enough to smash means within 1.2% of the screen height, for example 12 on
                // a screen 1000 high.
                if (d.Length() < host.World.Screen.Height * 0.012f)
                {
                    Steer(Vector2.Zero);
                    Smash();
                    continue;
                }

                Steer(d);
                host.Step();

                // Keys are all or nothing: close by, a short tap each frame keeps the swatter slow.
                if (!gamepad && d.Length() < host.World.Screen.Height * 0.05f)
                {
                    Steer(Vector2.Zero);
                    host.Step();
                }
            }

            Steer(Vector2.Zero);
            // The loop also ends on a lost level or the time limit, so only the log line proves a
            // win.
            Assert.True(LevelRig.LogCount(host, "Level is completed") > 0, "the level was not won");
        }

        /// <summary>
        /// The bounds are world units and not symmetric; an insect outside them is left until it
        /// walks in.
        /// </summary>
        private static bool InView(Vector3 p) => p.X > -2.4f && p.X < 1.8f && p.Y > -3.6f && p.Y < 3.4f;

        private void Smash()
        {
            if (gamepad)
            {
                FocusKeys.Press(host, "pad:a");
            }
            else
            {
                host.HoldKey(KeyCode.Space);
                host.LetKey(KeyCode.Space);
            }
        }

        private void Steer(Vector2 towards)
        {
            if (gamepad)
            {
                host.SetGamepadConnected(true);
                var push = towards / (host.World.Screen.Height * 0.08f);
                // Full push starts at 8% of the screen height and 0.6 is the least. At height
                // 1000, an offset of 200 gives 1, 64 gives 0.8 and 40 gives 0.6 instead of 0.5.
                // Zero is handled apart because it cannot be normalized.
                host.SetStick(towards == Vector2.Zero ? Vector2.Zero : push.Length() > 1f ? Vector2.Normalize(push) : Vector2.Normalize(towards) * MathF.Max(push.Length(), 0.6f));
                return;
            }

            // Offsets within 4 on an axis release both of its keys, so (30, -2) holds only Right.
            Hold(KeyCode.Right, towards.X > 4f);
            Hold(KeyCode.Left, towards.X < -4f);
            Hold(KeyCode.Up, towards.Y > 4f);
            Hold(KeyCode.Down, towards.Y < -4f);
        }

        private void Hold(int key, bool down)
        {
            var held = host.World.Input.GetKey(key);
            if (down && !held)
            {
                host.SetKeyHeld(key, true);
            }
            else if (!down && held)
            {
                host.SetKeyHeld(key, false);
            }
        }

        private Vector2 Centre(Component control)
        {
            var rect = control.GetComponent<UIRect>()!;
            var c = rect.WorldCorners();
            // Corners 0 and 2 are diagonal, so their mean is the middle of the control.
            return host.WorldToScreen((c[0] + c[2]) / 2f);
        }
    }
}

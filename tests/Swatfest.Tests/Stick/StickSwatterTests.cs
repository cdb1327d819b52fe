/*
 * Checks that a level can be steered without a mouse: the stick and the movement keys move the
 * same pointer that the mouse does, and A, space and the booster keys act on the game. LevelRig or
 * a similar rig starts a headless game, the tests feed it input, and the results are read from the
 * pointer, the insects, the boosters and the focus ring. Push hides the difference between stick
 * and keys, so one speed test serves them both. Other tests set the limits of this steering: the
 * edge of the view, a pause, and the title screen, where the arrows move the focus instead.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Tests.Focus;
using Swatfest.Tests.Game;
using Xunit;

namespace Swatfest.Tests.Stick;

/// <summary>The swatter on the stick and the movement keys in a level, its smash, and the boosters on keys.</summary>
[Collection(GameStatics.Name)]
public sealed class StickSwatterTests
{
    /// <summary>
    /// Each row pairs a way of pushing with the direction the pointer should take; screen y grows
    /// upward, so "s" points to minus y.
    /// </summary>
    public static TheoryData<string, Vector2> Pushes() => new()
    {
        { "stick right", Vector2.UnitX },
        { "right arrow", Vector2.UnitX },
        { "d", Vector2.UnitX },
        { "up arrow", Vector2.UnitY },
        { "w", Vector2.UnitY },
        { "a", -Vector2.UnitX },
        { "s", -Vector2.UnitY },
    };

    /// <summary>
    /// Starts or ends one push. The key code 0 stands for the stick; a one-letter way becomes its
    /// character code, so "d" gives 100.
    /// </summary>
    private static void Push(HeadlessHost host, string way, bool on)
    {
        var key = way switch
        {
            "right arrow" => KeyCode.Right,
            "up arrow" => KeyCode.Up,
            "stick right" => 0,
            _ => way[0],
        };
        if (key == 0)
        {
            host.SetGamepadConnected(true);
            host.SetStick(on ? Vector2.UnitX : Vector2.Zero);
            // The stick only takes effect in a frame, so one is run here; the speed test expects
            // the first frame of movement to have happened when Push returns, for stick and keys
            // alike.
            host.Step();
        }
        else if (on)
        {
            host.HoldKey(key);
        }
        else
        {
            host.LetKey(key);
        }
    }

    /// <summary>It sets off slowly, gathers speed up to a top speed, and stops the moment it is let go.</summary>
    [Theory]
    [MemberData(nameof(Pushes))]
    public void TheSwatterSpeedsUpWhilePushed_AndStopsWhenLetGo(string way, Vector2 direction)
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        // The middle leaves room on all sides, so the edge of the view does not cut the measured
        // steps short.
        host.MoveTo(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height / 2f));
        var start = host.World.Input.PointerPosition;

        var steps = new List<float>();
        var last = start;
        Push(host, way, on: true);
        for (var i = 0; i < 20; i++)
        {
            // Read before the loop's own step, so the first entry is the frame that ran inside
            // Push and not the second one.
            var now = host.World.Input.PointerPosition;
            // The dot product measures travel along the expected direction: a move of (-3, 0) with
            // direction (-1, 0) gives 3, and a move the wrong way comes out negative.
            steps.Add(Vector2.Dot(now - last, direction));
            last = now;
            host.Step();
        }

        Push(host, way, on: false);
        var stoppedAt = host.World.Input.PointerPosition;
        host.Step(10);

        var height = host.World.Screen.Height;
        // Speeds are in screen heights per second, so one frame at 60 a second covers speed times
        // height over 60 pixels.
        Assert.Equal(StickPointer.StartSpeed * height / 60f, steps[0], 1);
        Assert.True(steps[^1] > 5f * steps[0], "it never sped up: " + string.Join(", ", steps));
        Assert.Equal(StickPointer.MaxSpeed * height / 60f, steps[^1], 1);
        // Swapping the direction's parts gives the other axis, (1, 0) becoming (0, 1), so this is
        // the sideways drift, which must be zero.
        Assert.Equal(0f, Math.Abs(Vector2.Dot(last - start, new Vector2(direction.Y, direction.X))), 3);
        Assert.Equal(stoppedAt, host.World.Input.PointerPosition);
    }

    [Fact]
    public void TheSwatterStopsAtTheEdgeOfTheView()
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        host.SetGamepadConnected(true);
        host.SetStick(new Vector2(1f, 1f));
        // 180 frames are three seconds, enough to reach the upper right corner and go on pushing
        // against it; the exact match shows the pointer is held there.
        host.Step(180);

        Assert.Equal(new Vector2(host.World.Screen.Width, host.World.Screen.Height), host.World.Input.PointerPosition);
    }

    /// <summary>A held A smashes what the swatter passes over, as a held mouse button does; A let go passes over harmlessly.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeldSmashesAlongTheWay(bool held)
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        var spot = LevelRig.OpenGround(host, lane: 1.5f);
        // The insect sits one unit to the right of the start, and the run goes on to 1.4 units so
        // that the swatter passes it.
        var insect = LevelRig.PutDown(host, p => p.isTarget, spot + new Vector3(1f, 0f, 0f));
        host.MoveToWorld(spot);
        host.SetGamepadConnected(true);
        if (held)
        {
            host.HoldButton(GamepadButton.A);
        }

        host.SetStick(Vector2.UnitX);
        host.RunUntil(() => host.World.Input.PointerWorldPosition.X > spot.X + 1.4f, 3f);
        host.SetStick(Vector2.Zero);
        host.LetButton(GamepadButton.A);

        Assert.Equal(held, insect.IsDestroying());
    }

    /// <summary>With toggle smash on, a press starts the smash and the next ends it, for A, space and the mouse alike.</summary>
    [Theory]
    [InlineData("pad:a")]
    [InlineData("space")]
    [InlineData("mouse")]
    public void ToggleSmashStartsOnOnePressAndEndsOnTheNext(string way)
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        GameOptions.toggleSmash = true;
        host.MoveToWorld(LevelRig.OpenGround(host));
        // One whole press and release, whichever the device. The mouse taps where the pointer
        // already is, so the swatter stays on open ground.
        void Tap()
        {
            switch (way)
            {
                case "mouse":
                    host.TapScreen(host.PointerPosition);
                    break;
                case "space":
                    host.HoldKey(KeyCode.Space);
                    host.LetKey(KeyCode.Space);
                    break;
                default:
                    FocusKeys.Press(host, way);
                    break;
            }
        }

        Tap();
        // The press was let go before these twenty frames, so a smash that is still held comes
        // from the toggle and not from the button.
        host.Step(20);
        Assert.True(host.World.Input.PrimaryHeld);
        Tap();
        host.Step();
        Assert.False(host.World.Input.PrimaryHeld);
    }

    /// <summary>In toggle mode a click on a button is still a click, and starts no smash.</summary>
    [Fact]
    public void ToggleSmashLeavesTheHudButtonsClickable()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        GameOptions.toggleSmash = true;

        host.TapWorld(host.World.Find("PauseButton")!.Transform.Position);
        host.RunSeconds(0.5f);

        Assert.False(game.isRunning);
        Assert.True(host.World.Find("PauseDialog")!.GetComponent<Dialog>()!.visible);
        // The click reached the button and opened the dialog; had it also flipped the toggle, the
        // smash would still be held here.
        Assert.False(host.World.Input.PrimaryHeld);
    }

    /// <summary>Out of play the same keys move the focus, not the swatter.</summary>
    [Fact]
    public void OnTheTitleScreenTheArrowsMoveTheFocusNotThePointer()
    {
        using var host = PlayRig.StartAtTitle();
        var at = host.World.Input.PointerPosition;

        host.HoldKey(KeyCode.Down);
        host.Step(30);
        host.LetKey(KeyCode.Down);

        Assert.Equal(at, host.World.Input.PointerPosition);
        // The visible ring shows that the key did arrive and went to the focus, so the still
        // pointer is not just a lost key press.
        Assert.True(host.World.Focus.Visible);
    }

    [Theory]
    [InlineData("1", Booster.Type.TIME_PAUSE)]
    [InlineData("pad:leftshoulder", Booster.Type.TIME_PAUSE)]
    [InlineData("2", Booster.Type.BANG_TARGETS)]
    [InlineData("pad:rightshoulder", Booster.Type.BANG_TARGETS)]
    [InlineData("3", Booster.Type.LIVES_INCREMENT)]
    [InlineData("pad:righttrigger", Booster.Type.LIVES_INCREMENT)]
    public void TheBoostersSitOnTheNumberKeysAndTheShoulders(string key, Booster.Type type)
    {
        var (host, game) = LevelRig.Play(5);
        using var _ = host;
        // One setup serves all rows: a missing life gives the life booster something to restore,
        // and the next line looks for a target low enough in view for the bang.
        game.currentLives -= 1;
        LevelRig.Walking(host, p => p.isTarget && p.Transform.Position.Y < 3f);
        var booster = BoosterRig.Of(type);
        var before = booster.GetValue();

        FocusKeys.Press(host, key);

        // A fall of exactly one shows that the key spent the booster, and only once.
        Assert.Equal(before - 1, booster.GetValue());
    }

    /// <summary>An endless run is play too: the arrows steer the swatter (the ring stands aside) and the number keys press the boosters.</summary>
    [Fact]
    public void InAnEndlessRunTheKeysSteerTheSwatterAndPressTheBoosters()
    {
        using var host = Endless.EndlessRig.AtEndlessScreen();
        Endless.EndlessRig.Start(host);
        var from = host.World.Input.PointerPosition;
        var booster = BoosterRig.Of(Booster.Type.TIME_PAUSE);
        var before = booster.GetValue();

        host.HoldKey(KeyCode.Right);
        host.Step(20);
        host.LetKey(KeyCode.Right);
        Assert.True(host.World.Input.PointerPosition.X > from.X + 10f, "the swatter did not move");
        Assert.False(host.World.Focus.Visible);

        FocusKeys.Press(host, "1");
        Assert.Equal(before - 1, booster.GetValue());
    }

    [Fact]
    public void AGamepadPluggedInMidLevelTakesTheSwatterAtOnce()
    {
        var (host, _) = LevelRig.Play(1);
        using var _ = host;
        host.MoveTo(new Vector2(200f, 300f));
        // The mouse must be the last device first, or the later switch to the gamepad would prove
        // nothing.
        Assert.Equal(InputDevice.Mouse, host.World.Input.LastDevice);

        host.SetGamepadConnected(true);
        host.SetStick(Vector2.UnitX);
        host.Step(10);

        Assert.Equal(InputDevice.Gamepad, host.World.Input.LastDevice);
        Assert.True(host.World.Input.PointerPosition.X > 200f);
    }

    /// <summary>A player who has not touched the mouse starts in the middle; a pause keeps the swatter where it was.</summary>
    [Fact]
    public void WithoutTheMouseTheSwatterStartsInTheMiddle_AndWaitsThroughAPause()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var middle = new Vector2(host.World.Screen.Width, host.World.Screen.Height) / 2f;

        host.HoldKey(KeyCode.Right);
        // Only the first frame of movement has run, so the pointer must still be within a few
        // pixels of the middle, and yet already to its right.
        Assert.InRange(host.World.Input.PointerPosition.X - middle.X, 0.1f, 5f);
        host.Step(20);
        host.LetKey(KeyCode.Right);
        var left = host.World.Input.PointerPosition;

        // The first p pauses and the second resumes, as the running game below confirms.
        FocusKeys.Press(host, "p p");
        Assert.True(game.isRunning);
        host.HoldKey(KeyCode.Up);
        host.LetKey(KeyCode.Up);

        // Up changes only y, so an unchanged x shows that the swatter went on from where it was
        // left; a return to the middle would have lost the twenty frames of travel to the right.
        Assert.Equal(left.X, host.World.Input.PointerPosition.X, 3);
        Assert.True(host.World.Input.PointerPosition.Y > left.Y);
    }
}

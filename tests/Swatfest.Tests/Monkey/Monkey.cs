using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Input;
using Swatfest.Platform.UI;

namespace Swatfest.Tests.Monkey;

/// <summary>
/// A player who does anything at all, at random but repeatably from a seed: taps anywhere, taps
/// on buttons (so that it gets past dialogs and into every screen), swipes, holds, turns the wheel
/// presses the back and pause keys
/// and turns away from the window and back. It counts the frames it has run.
/// </summary>
internal sealed class Monkey
{
    private readonly HeadlessHost host;
    private readonly Random random;

    public Monkey(HeadlessHost host, int seed)
    {
        this.host = host;
        random = new Random(seed);
    }

    public long Frames { get; private set; }

    /// <summary>What the monkey did last, for the message of a failure.</summary>
    public string LastMove { get; private set; } = "nothing yet";

    /// <summary>One move, of one frame or many.</summary>
    public void Move()
    {
        // In a level with nothing open, mostly swipe, as a player does: else the level is left
        // within seconds and its time-outs, rescues, boosters and wins are never reached.
        var playing = host.World.ActiveScene == "Game" && !host.World.FindComponents<Dialog>().Exists(d => d.visible) && !(WinDialog.instance?.visible ?? false);
        var roll = playing && random.Next(100) < 95 ? 60 : random.Next(100);
        if (roll < 40)
        {
            TapAButton();
        }
        else if (roll < 55)
        {
            Tap(RandomPoint());
        }
        else if (roll < 75)
        {
            Swipe();
        }
        else if (roll < 82)
        {
            Key(PointerInput.EscapeKey, "back key");
        }
        else if (roll < 85)
        {
            Key(PauseKeys.PKey, "pause key");
        }
        else if (roll < 87)
        {
            // Turning to another program and back, as the desktop reports it.
            var focused = random.Next(3) > 0;
            LastMove = focused ? "focus back" : "focus lost";
            host.SetWindowFocused(focused);
            Frames++;
        }
        else if (roll < 89)
        {
            LastMove = "wheel";
            host.WheelAt(RandomPoint(), random.Next(-3, 4));
            Frames++;
        }
        else
        {
            var frames = random.Next(1, 90);
            LastMove = $"waited {frames} frames";
            host.Step(frames);
            Frames += frames;
        }
    }

    private Vector2 RandomPoint() =>
        new(random.NextSingle() * host.World.Screen.Width, random.NextSingle() * host.World.Screen.Height);

    private void TapAButton()
    {
        var buttons = host.World.FindComponents<Button>();
        buttons.RemoveAll(b => !b.interactable);
        if (buttons.Count == 0)
        {
            Tap(RandomPoint());
            return;
        }

        // Most taps go to an open dialog's own buttons, as a player's would: random taps alone
        // seldom get through the level-start dialog into a level.
        var dialog = host.World.FindComponents<Dialog>().Find(d => d.visible);
        if (dialog != null && random.Next(5) > 0)
        {
            var inDialog = buttons.FindAll(b => b.Transform.IsChildOf(dialog.Transform));
            buttons = inDialog.Count > 0 ? inDialog : buttons;
        }

        // Each kind of button as likely as any other: the map's many locked levels would
        // otherwise draw nearly every tap away from its one open level.
        var names = buttons.ConvertAll(b => b.Name).Distinct().ToList();
        var name = names[random.Next(names.Count)];
        var named = buttons.FindAll(b => b.Name == name);
        var button = named[random.Next(named.Count)];
        LastMove = $"tapped {button.Name} in \"{host.World.ActiveScene}\"";
        host.TapWorld(button.Transform.Position);
        Frames += 2;
    }

    private void Tap(Vector2 at)
    {
        LastMove = $"tapped ({at.X:0}, {at.Y:0}) in \"{host.World.ActiveScene}\"";
        host.TapScreen(at);
        Frames += 2;
    }

    /// <summary>Presses, moves a few frames a step across the view, sometimes holds still, and lifts.</summary>
    private void Swipe()
    {
        var points = new List<Vector2> { RandomPoint() };
        for (var i = random.Next(1, 5); i > 0; i--)
        {
            points.Add(RandomPoint());
        }

        LastMove = $"swiped {points.Count} points in \"{host.World.ActiveScene}\"";
        host.PressAt(points[0]);
        Frames++;
        for (var i = 1; i < points.Count; i++)
        {
            var steps = random.Next(1, 20);
            for (var s = 1; s <= steps; s++)
            {
                host.MoveTo(Vector2.Lerp(points[i - 1], points[i], s / (float)steps));
                Frames++;
            }
        }

        if (random.Next(4) == 0)
        {
            var hold = random.Next(1, 60);
            host.Step(hold);
            Frames += hold;
        }

        host.Release();
        Frames++;
    }

    private void Key(int code, string name)
    {
        LastMove = $"{name} in \"{host.World.ActiveScene}\"";
        host.PressKey(code);
        Frames++;
    }
}

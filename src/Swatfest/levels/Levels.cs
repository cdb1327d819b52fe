using System;
using System.Collections;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The level map's controller: finds the level buttons, counts up the collected stars, plays the
/// buttons' appearance, scrolls the map to the level reached last (through that level's button),
/// shows the all-levels-complete dialog once, and switches off the buttons far from view.
/// </summary>
public sealed class Levels : Component
{
    public const string LevelTag = "Level";
    public const string ScaleUpTrigger = "ScaleUp";
    public const string InstantScaleTrigger = "InstantScale";

    /// <summary>Buttons farther than this from the controller, in world units, are switched off.</summary>
    public const float ShowDistance = 8f;

    /// <summary>Seconds between two buttons of the appearance cascade.</summary>
    public const float ScaleUpInterval = 0.05f;

    /// <summary>Levels up to this one are in view without scrolling.</summary>
    public const int UnscrolledLevels = 10;

    /// <summary>Where the scrolled-to button lands, as a share of the view below the content's origin.</summary>
    public const float LastLevelsFactor = 0.35f;
    public const float OtherLevelsFactor = 0.85f;

    /// <summary>The last levels (this many from the end, and later) use <see cref="LastLevelsFactor"/>.</summary>
    public const int LastLevelsCount = 5;

    /// <summary>A button this close to the view's edge, in world units, shows part of itself in it.</summary>
    private const float ArrivalMargin = 1f;

    public static Levels? instance;


    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>

    [MemberNotNullWhen(true, nameof(instance))]

    public static bool Live => instance.IsLive();

    /// <summary>True when the app starts: the first showing glides to the last reached level and cascades the buttons in.</summary>
    public static bool lerpToLastReached = true;

    /// <summary>Set when the last level has just been completed for the first time.</summary>
    public static bool levelsCompleted;

    public Sprite? levelLocked;
    public Sprite? levelUnLocked;
    public Sprite? starOn;
    public Sprite? starOff;
    public ScoreCounter? starsScore;
    public SceneObject[] levels = Array.Empty<SceneObject>();
    public Transform? levelsContent;

    /// <summary>The level the map opens on: the one the player has just left, else the one reached last; 0 for none.</summary>
    public int focusID;

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        levels = CommonUtil.FindGameObjectsOfTag(World, LevelTag);
        World.Log.Info("Level map shows " + levels.Length.ToString(CultureInfo.InvariantCulture) + " levels");
        var manager = LevelsManager.Live ? LevelsManager.instance : null;
        if (manager == null || manager.levels.Count != levels.Length)
        {
            World.Log.Error("Number of levels in the <b>Levels Manager</b> gameobject does not equal number of levels in the <b>Levels scene</b>");
        }

        if (starsScore != null)
        {
            // The count-up greets the first visit; afterwards the player wants the total, not a wait for it.
            starsScore.toValue = manager?.GetCollectedStars() ?? 0;
            starsScore.fromValue = lerpToLastReached ? 0 : starsScore.toValue;
            starsScore.Run();
        }

        focusID = FocusOf(manager);

        if (lerpToLastReached)
        {
            StartSequence(nameof(ScaleUpLevels));
        }
        else
        {
            foreach (var level in levels)
            {
                level.GetComponent<Animator>()?.SetTrigger(InstantScaleTrigger);
            }
        }

        if (levelsCompleted)
        {
            DataManager.SaveLevelsCompletedValue(1);
            levelsCompleted = false;
            if (UIEvents.Live)
            {
                UIEvents.instance.ShowLevelsCompletedDialog();
            }
        }
    }

    /// <summary>Scrolls the map so that <paramref name="level"/> comes into view: at once, or gliding on the first showing.</summary>
    public void MoveNearByLevel(Level level)
    {
        // The keys and the gamepad start from the level the map shows.
        if (level.Transform.Find("Button")?.SceneObject.GetComponent<Button>() is { } button)
        {
            World.Focus.Focus(button);
        }

        if (levelsContent == null)
        {
            World.Log.Warning("LevelsContent reference is undefined in Levels component");
            return;
        }

        if (level.ID <= UnscrolledLevels)
        {
            lerpToLastReached = false;
            return;
        }

        var position = levelsContent.Position;
        var camera = World.Camera;
        var visibleHeight = camera.ScreenToWorld(new Vector3(World.Screen.Width, World.Screen.Height, 0f)).Y - camera.ScreenToWorld(Vector3.Zero).Y;
        var k = level.ID >= levels.Length - LastLevelsCount ? LastLevelsFactor : OtherLevelsFactor;
        var newY = position.Y + (position.Y - level.Transform.Position.Y) - k * visibleHeight;
        var follower = levelsContent.SceneObject.GetComponent<TransformFollow2D>();
        if (lerpToLastReached && follower is { target: not null })
        {
            follower.target.Position = new Vector3(position.X, newY, position.Z);
            follower.reachedTarget = false;
            follower.onReachTargeEvent.AddListener(level.CreateHighLight);
            follower.Move();
            return;
        }

        levelsContent.Position = new Vector3(position.X, newY, position.Z);
        if (lerpToLastReached)
        {
            // Nothing glides, so no arrival would bring the highlight.
            World.Log.Warning("LevelsContent has no TransformFollow2D with a target: the map jumps to the level");
            level.CreateHighLight();
        }
    }

    /// <summary>
    /// The first showing glides to the last reached level: the chosen level of a later showing is where
    /// the player was, so the map goes back there (a level not yet open cannot have been left).
    /// </summary>
    private static int FocusOf(LevelsManager? manager)
    {
        if (manager == null)
        {
            return 0;
        }

        var left = Level.SelectedLevelID;
        if (!lerpToLastReached && left >= 1 && left <= manager.levels.Count && !manager.levels[left - 1].isLocked)
        {
            return left;
        }

        // Once every level is won none is left to reach: the last open one is where the player got to.
        var reached = manager.levels.FindIndex(l => l.isLastRreached);
        return (reached >= 0 ? reached : manager.levels.FindLastIndex(l => !l.isLocked)) + 1;
    }

    /// <summary>
    /// The buttons that will be in view when the glide ends grow in one after another, the nearest to
    /// the level glided to first, so that they are there when the map arrives; the others, passed on
    /// the way or out of sight, are there from the start, so the glide never runs along an empty trail.
    /// </summary>
    private IEnumerator ScaleUpLevels()
    {
        yield return null;
        var shift = GlideShift();
        var camera = World.Camera;
        var bottom = camera.ScreenToWorld(Vector3.Zero).Y - ArrivalMargin;
        var top = camera.ScreenToWorld(new Vector3(World.Screen.Width, World.Screen.Height, 0f)).Y + ArrivalMargin;
        var focus = levels.FirstOrDefault(l => NumberOf(l) == focusID);
        var focusY = focus != null ? focus.Transform.Position.Y + shift : top;
        var arriving = new List<(SceneObject Button, float Distance)>();
        foreach (var level in levels.OrderBy(NumberOf))
        {
            var y = level.Transform.Position.Y + shift;
            if (y < bottom || y > top)
            {
                level.GetComponent<Animator>()?.SetTrigger(InstantScaleTrigger);
            }
            else
            {
                arriving.Add((level, MathF.Abs(y - focusY)));
            }
        }

        foreach (var (button, _) in arriving.OrderBy(a => a.Distance))
        {
            button.GetComponent<Animator>()?.SetTrigger(ScaleUpTrigger);
            yield return new WaitSeconds(ScaleUpInterval);
        }
    }

    /// <summary>How far the content still has to glide in y; 0 when it does not glide.</summary>
    private float GlideShift()
    {
        var follower = levelsContent?.SceneObject.GetComponent<TransformFollow2D>();
        return follower is { isRunning: true, reachedTarget: false, target: not null } ? follower.target.Position.Y - levelsContent!.Position.Y : 0f;
    }

    private static int NumberOf(SceneObject button) => button.GetComponent<Level>()?.ID ?? 0;

    protected override void OnPhysicsStep()
    {
        var here = Transform.Position;
        foreach (var level in levels)
        {
            var button = level.IsAlive ? level.GetComponent<Level>() : null;
            if (button == null)
            {
                continue;
            }

            var there = level.Transform.Position;
            if (Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(there.X, there.Y)) > ShowDistance)
            {
                button.HideResources();
            }
            else
            {
                button.ShowResources();
            }
        }
    }

    protected override void OnDestroyed() => StopAllSequences();
}

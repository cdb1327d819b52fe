using System;
using System.Collections;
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

    public static Levels? instance;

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

    protected override void OnCreate()
    {
        if (!instance.IsLive())
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        levels = CommonUtil.FindGameObjectsOfTag(World, LevelTag);
        World.Log.Info("Level map shows " + levels.Length.ToString(CultureInfo.InvariantCulture) + " levels");
        var manager = LevelsManager.instance.IsLive() ? LevelsManager.instance : null;
        if (manager == null || manager.levels.Count != levels.Length)
        {
            World.Log.Error("Number of levels in the <b>Levels Manager</b> gameobject does not equal number of levels in the <b>Levels scene</b>");
        }

        if (starsScore != null)
        {
            starsScore.fromValue = 0;
            starsScore.toValue = manager?.GetCollectedStars() ?? 0;
            starsScore.Run();
        }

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
            if (UIEvents.instance.IsLive())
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
    /// The buttons grow into view one after another in level order (the name order of
    /// <see cref="levels"/> would put level 10 straight after level 1).
    /// </summary>
    private IEnumerator ScaleUpLevels()
    {
        yield return null;
        foreach (var level in levels.OrderBy(NumberOf))
        {
            level.GetComponent<Animator>()?.SetTrigger(ScaleUpTrigger);
            yield return new WaitSeconds(ScaleUpInterval);
        }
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

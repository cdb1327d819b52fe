/*
 * Holds no choice of its own: what the page shows is read back from the static fields of
 * GameOptions, which the rest of the game reads too. Each press handler runs the same path: change
 * the field, write it through DataManager, then call Changed, which clicks, applies and redraws.
 * The field has to be set first, because the later steps read it from there.
 */
using System;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The options page, the second page of the settings: game speed, hold or toggle smash, reduced motion,
/// clear targets and larger text. Each button names its state; a press changes it, stores it and, where
/// something on screen already depends on it, applies it at once.
/// </summary>
public sealed class OptionsPage : Component
{
    /// <summary>
    /// UIEvents.LoadOptionsScene loads the scene by this string, so the two must stay in step.
    /// </summary>
    public const string SceneName = "Options";

    public UIText? speedLabel;
    public UIText? smashLabel;
    public UIText? motionLabel;
    public UIText? targetsLabel;
    public UIText? textLabel;

    /// <summary>[0] for an option that is off (or a plain choice), [1] for one that is on.</summary>
    public Sprite?[] offOnSprites = new Sprite?[2];

    public static string SpeedText(int percent) => "SPEED " + percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    public static string SmashText(bool toggle) => toggle ? "SMASH: TAP ON/OFF" : "SMASH: HOLD";

    public static string MotionText(bool reduced) => reduced ? "MOTION: CALM" : "MOTION: FULL";

    public static string TargetsText(bool marked) => marked ? "TARGET RINGS ON" : "TARGET RINGS OFF";

    public static string TextSizeText(bool larger) => larger ? "TEXT: LARGER" : "TEXT: NORMAL";

    protected override void OnStart() => Refresh();

    public void CycleSpeed()
    {
        // Steps through 100, 80, 60 and round again: at 60 the index is 2, and (2 + 1) % 3 gives
        // 0, so 100. A speed not in the list has index -1 and also lands on 100.
        var next = (Array.IndexOf(GameOptions.Speeds, GameOptions.gameSpeed) + 1) % GameOptions.Speeds.Length;
        GameOptions.gameSpeed = GameOptions.Speeds[next];
        DataManager.SaveGameSpeed(GameOptions.gameSpeed);
        Changed();
    }

    public void ToggleSmash()
    {
        GameOptions.toggleSmash = !GameOptions.toggleSmash;
        DataManager.SaveOption(DataManager.ToggleSmashOption, GameOptions.toggleSmash);
        Changed();
    }

    public void ToggleReducedMotion()
    {
        GameOptions.reducedMotion = !GameOptions.reducedMotion;
        DataManager.SaveOption(DataManager.ReducedMotionOption, GameOptions.reducedMotion);
        Changed();
    }

    public void ToggleClearTargets()
    {
        GameOptions.clearTargets = !GameOptions.clearTargets;
        DataManager.SaveOption(DataManager.ClearTargetsOption, GameOptions.clearTargets);
        Changed();
    }

    /// <summary>
    /// LargerText looks at this field about every half second, so words under such a component grow
    /// without a call from here.
    /// </summary>
    public void ToggleLargerText()
    {
        GameOptions.largerText = !GameOptions.largerText;
        DataManager.SaveOption(DataManager.LargerTextOption, GameOptions.largerText);
        Changed();
    }

    private void Changed()
    {
        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.buttonClickSFX, false);
        }

        // Only reduced motion matters to this call; GameSpeed takes a new speed when it next
        // starts.
        GameOptions.Apply(World);
        Refresh();
    }

    private void Refresh()
    {
        // Speed has no off state, so its button counts as on when slowed: 80 shows sprite 1, 100
        // shows sprite 0.
        Show(speedLabel, SpeedText(GameOptions.gameSpeed), GameOptions.gameSpeed != 100);
        Show(smashLabel, SmashText(GameOptions.toggleSmash), GameOptions.toggleSmash);
        Show(motionLabel, MotionText(GameOptions.reducedMotion), GameOptions.reducedMotion);
        Show(targetsLabel, TargetsText(GameOptions.clearTargets), GameOptions.clearTargets);
        Show(textLabel, TextSizeText(GameOptions.largerText), GameOptions.largerText);
    }

    private void Show(UIText? label, string text, bool on)
    {
        if (label == null)
        {
            return;
        }

        label.text = text;
        // The button's picture sits on the label's parent; without a parent or an image there,
        // only the words change.
        if (label.Transform.Parent?.SceneObject.GetComponent<UIImage>() is { } image)
        {
            image.sprite = offOnSprites[on ? 1 : 0];
        }
    }
}

/*
 * Builds the settings screen and wires its controls to two receivers: the Settings component for
 * sound and vibration, and the frame's UIEvents for the reset. Settings is created first, because
 * the rows and the vibration button bind their clicks to its methods by name, and it is then given
 * the sliders and the button they return. A tap on a switch card calls a toggle method on
 * Settings, while the slider's value change calls both its ON or OFF label and Settings. The reset
 * dialog is built on a layer of its own and returned beside the frame's events and canvas.
 */
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Game;
using Swatfest.Content.Options;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// The settings: music and effects switches that a tap turns over, the vibration button that names
/// its state, and RESET GAME behind its confirmation.
/// </summary>
public static class SettingsScene
{
    public const string Name = SceneNames.Settings;

    /// <summary>
    /// The green and grey vibration pictures are also made at this size, so button and sprites
    /// change together.
    /// </summary>
    public static readonly Vector2 WideButtonSize = new(460f, 112f);

    private const float RowWidth = 600f;
    private const float RowHeight = 140f;

    public static IEnumerable<SceneObject> Build(GameContent content)
    {
        var frame = ScreenFrame.Build("SettingsCanvas", "SETTINGS");
        // The pictures must be set here, before VibrationButton runs, since it reads the first of
        // them.
        var settingsObject = new SceneObject("Settings", frame.Canvas.Transform);
        // Vibration off is a quiet grey, apart from the red of RESET GAME below it.
        var settings = settingsObject.Add(new Settings
        {
            greenRedButtons = new Sprite?[] { PillButton.Get(PillButton.Green, WideButtonSize.X, WideButtonSize.Y), PillButton.Get(PillButton.Grey, WideButtonSize.X, WideButtonSize.Y) },
        });

        // A running offset from the card's top edge, always negative. Pieces are placed by their
        // middle, hence the half heights below: the music card spans -140 to -280, and the effects
        // card starts at -300.
        var top = ScreenFrame.ContentTop - 10f;
        settings.musicSlider = SwitchRow(frame.Panel, "Music", top, "MUSIC", settings, nameof(Settings.ToggleMusic));
        // SwitchRow has already added the label's Refresh to this list, so Settings is the second
        // listener.
        settings.musicSlider.onValueChanged.Add(settings, nameof(Settings.OnMusicSliderChange));
        top -= RowHeight + 20f;
        settings.sfxSlider = SwitchRow(frame.Panel, "Effects", top, "EFFECTS", settings, nameof(Settings.ToggleSFX));
        settings.sfxSlider.onValueChanged.Add(settings, nameof(Settings.OnSFXSliderChange));
        top -= RowHeight + 40f;

        settings.vibrationButton = VibrationButton(frame.Panel, top, settings);

        // The options page sits with the other choices; RESET GAME, which undoes everything, comes last.
        top -= WideButtonSize.Y + 30f;
        OptionsScene.Entry(frame.Panel, frame.UIEvents, new Vector2(0f, top - OptionsScene.EntrySize.Y / 2f));

        top -= OptionsScene.EntrySize.Y + 50f;
        ScreenParts.Pill("ResetGameButton", frame.Panel, "RESET GAME", PillButton.Red, WideButtonSize, ScreenParts.Top, new Vector2(0f, top - WideButtonSize.Y / 2f), 42f)
            .onClick.Add(frame.UIEvents, nameof(UIEvents.ShowResetGameConfirmDialog));
        // The hint's middle lies 26 below the button's lower edge, so its box of 40 starts 6 below
        // the button.
        ScreenParts.Text("ResetHint", frame.Panel, "Starts again from level 1.", 26f, ScreenParts.Ink, ScreenParts.Top, new Vector2(RowWidth, 40f), new Vector2(0f, top - WideButtonSize.Y - 26f));

        return content.Scene(new[] { frame.Events, frame.Canvas, Dialogs(frame.UIEvents) });
    }

    /// <summary>
    /// A card with the switch's name on the left and the switch on the right, ON or OFF written on it:
    /// a tap anywhere on the card turns it over. The slider only shows the state and holds its 1 or 0.
    /// </summary>
    private static Slider SwitchRow(Transform panel, string name, float top, string heading, Settings settings, string toggle)
    {
        var card = ScreenParts.Image(name + "Row", panel, ScreenArt.Row((int)RowWidth, (int)RowHeight), ScreenParts.Top, new Vector2(RowWidth, RowHeight), new Vector2(0f, top - RowHeight / 2f));
        // The button sits on the whole card, so the card's picture has to catch the tap.
        card.GetComponent<UIImage>()!.raycastTarget = true;
        card.SceneObject.Add(new Button { targetGraphic = card.GetComponent<UIImage>() }).onClick.Add(settings, toggle);
        var row = card.Transform;
        // The box is 280 wide around x = 180, so the left-aligned words start 40 in from the
        // card's left edge.
        ScreenParts.Text("Heading", row, heading, 40f, ScreenParts.Heading, new Vector2(0f, 0.5f), new Vector2(280f, 60f), new Vector2(180f, 0f)).alignment = TextAlign.Left;

        var size = new Vector2(ScreenArt.SliderWidth, ScreenArt.SliderHeight);
        var sliderObject = new SceneObject(name + "Slider", row);
        // Half the slider's width is taken off so that its right end stays 50 inside the card,
        // whatever the width.
        sliderObject.Add(new UIRect()).At(new Vector2(1f, 0.5f), size, new Vector2(-50f - size.X / 2f, 0f));
        sliderObject.Add(new UIImage { sprite = ScreenArt.Track((int)size.X, (int)size.Y) });

        var fill = new SceneObject("Fill", sliderObject.Transform);
        fill.Add(new UIRect()).Stretch();
        var fillImage = fill.Add(new UIImage { sprite = ScreenArt.Fill((int)size.X, (int)size.Y, gold: false), filled = true, fillMethod = FillMethod.Horizontal });

        var knob = new SceneObject("Handle", sliderObject.Transform);
        var handle = knob.Add(new UIRect()).At(new Vector2(0f, 0.5f), new Vector2(ScreenArt.KnobSize, ScreenArt.KnobSize));
        knob.Add(new UIImage { sprite = ScreenArt.SliderKnob });

        var word = new SceneObject("State", sliderObject.Transform);
        // The word starts as OFF, 40 right of the middle, clear of the knob, which starts at the
        // left end.
        word.Add(new UIRect()).At(new Vector2(0.5f, 0.5f), new Vector2(size.X / 2f + 20f, size.Y), new Vector2(40f, 2f));
        var label = word.Add(new UIText { text = SwitchLabel.OffText, fontSize = 30f, color = Color.White, outline = Color.FromHex("#3A2A10") });

        // Its knob is moved by the taps on the card, never dragged to a half-way place.
        var slider = sliderObject.Add(new Slider { minValue = 0f, maxValue = 1f, wholeNumbers = true, interactable = false, fillImage = fillImage, handle = handle });
        // The slider takes no input itself, so the focus part goes on the card and is given the
        // slider to read the state from.
        card.SceneObject.Add(new FocusSwitch { state = slider });
        var switchLabel = sliderObject.Add(new SwitchLabel { slider = slider, label = label });
        slider.onValueChanged.Add(switchLabel, nameof(SwitchLabel.Refresh));
        // The knob was made before the word, so it is moved behind it in the child order to be
        // drawn on top.
        knob.Transform.SetAsLastSibling();
        return slider;
    }

    /// <summary>The vibration button: its picture and its "TitleText" are set from the state by the settings.</summary>
    private static Transform VibrationButton(Transform panel, float top, Settings settings)
    {
        // Built by hand instead of with Pill, which would name the words "Label" and not
        // "TitleText".
        var o = new SceneObject("VibrationButton", panel);
        o.Add(new UIRect()).At(ScreenParts.Top, WideButtonSize, new Vector2(0f, top - WideButtonSize.Y / 2f));
        // Entry 0 is the green picture and goes with VibrationOnText below, so the button starts
        // out showing vibration as on.
        var image = o.Add(new UIImage { sprite = settings.greenRedButtons[0] });
        var button = o.Add(new Button { targetGraphic = image });
        // The button's own transform goes along as the argument of the call.
        button.onClick.Add(settings, nameof(Settings.ToggleVibrationState), o.Transform);

        var label = new SceneObject("TitleText", o.Transform);
        // Lifts the words onto the pill's face as Pill does: 112 * 0.09 is about 10 off one edge,
        // which moves the centre by about 5.
        label.Add(new UIRect()).Stretch(0f, WideButtonSize.Y * 0.09f, 0f, 0f);
        label.Add(new UIText { text = Settings.VibrationOnText, fontSize = 42f, color = Color.White, outline = Color.FromHex("#3A2A10") });
        return o.Transform;
    }

    private static SceneObject Dialogs(UIEvents uiEvents)
    {
        var layer = DialogLayer.Build(look: GameLook.Dialogs);
        var reset = new DialogTemplate("ResetGameConfirmDialog").Title("RESET GAME").Body("Start again from level 1? Stars, scores and boosters are lost, and the sound comes back on.")
            .Size(GameLook.DialogWidth, GameLook.DialogHeight).Look(GameLook.Dialogs)
            .Button(UIEvents.YesButtonName, "RESET", leaves: true).Button(UIEvents.NoButtonName, "KEEP").Build(layer.Transform);
        // Both answers go to one handler, and the buttons take their names from constants on
        // UIEvents, the class that receives the answer. Keep using those constants if the words on
        // the buttons change.
        ConfirmDialogs.BindAnswers(reset, uiEvents, nameof(UIEvents.ResetGameConfirmDialogEvent));
        return layer;
    }
}

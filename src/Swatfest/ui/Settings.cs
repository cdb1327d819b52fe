using Norvale.Swatfest.Utility;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The settings screen: music and effects switches on the sound player, and vibration. Each change
/// takes effect at once and is stored.
/// </summary>
public sealed class Settings : Component
{
    public const string VibrationOnText = "VIBRATION ON";
    public const string VibrationOffText = "VIBRATION OFF";

    /// <summary>
    /// Whether a wrong hit vibrates the device. False until the progress store hands over the stored
    /// setting when it starts; static so that the play reads it in every scene.
    /// </summary>
    public static bool vibrationEnabled;

    /// <summary>1 is sound on; any other position mutes and snaps to 0.</summary>
    public Slider? musicSlider;

    public Slider? sfxSlider;

    /// <summary>Kept for a store that can sell the removal of advertisements; nothing reads it.</summary>
    public Button? removeAdsButton;

    /// <summary>Carries the image that shows the state and a child "TitleText" that says it.</summary>
    public Transform? vibrationButton;

    /// <summary>[0] while vibration is on, [1] while it is off.</summary>
    public Sprite?[] greenRedButtons = new Sprite?[2];

    protected override void OnStart()
    {
        // Opening the screen writes both mute values back unchanged.
        using (DataManager.Batch())
        {
            SetMusicValue(Music()?.mute ?? false);
            SetSFXValue(Effects()?.mute ?? false);
        }

        SetVibrationState(vibrationButton);
    }

    public void OnMusicSliderChange()
    {
        if (musicSlider != null)
        {
            SetMusicValue(musicSlider.value != 1.0f);
        }
    }

    public void OnSFXSliderChange()
    {
        if (sfxSlider != null)
        {
            SetSFXValue(sfxSlider.value != 1.0f);
        }
    }

    /// <summary>
    /// A tap on the music switch turns it over: on is the slider at 1, off at 0, stored as before. Moving
    /// the slider runs its change handler, which stores the value too: one save holds both.
    /// </summary>
    public void ToggleMusic()
    {
        if (musicSlider != null)
        {
            using (DataManager.Batch())
            {
                SetMusicValue(musicSlider.value == 1.0f);
            }
        }
    }

    public void ToggleSFX()
    {
        if (sfxSlider != null)
        {
            using (DataManager.Batch())
            {
                SetSFXValue(sfxSlider.value == 1.0f);
            }
        }
    }

    public void ToggleVibrationState(Transform? button)
    {
        vibrationEnabled = !vibrationEnabled;
        if (vibrationEnabled)
        {
            // The buzz tells the player what they have just switched on.
            GameManager.Vibrate();
        }

        SetVibrationState(button);
        DataManager.SaveVibrationStatus(vibrationEnabled);
    }

    /// <summary>
    /// Puts the stored sound settings on the player and the switches. A reset erases the mute values,
    /// and the screen must not keep showing (and the player keep playing) what the next start would undo.
    /// </summary>
    public void ApplyStoredSound()
    {
        using (DataManager.Batch())
        {
            SetMusicValue(DataManager.GetMusicMuteValue());
            SetSFXValue(DataManager.GetSFXMuteValue());
        }
    }

    internal void SetMusicValue(bool mute)
    {
        if (Music() is { } source)
        {
            source.mute = mute;
        }

        // Setting the value may call back into the slider handler: it finds the same answer and stops.
        if (musicSlider != null)
        {
            musicSlider.value = mute ? 0f : 1f;
        }

        DataManager.SaveMusicMuteValue(mute ? 1 : 0);
    }

    internal void SetSFXValue(bool mute)
    {
        if (Effects() is { } source)
        {
            source.mute = mute;
        }

        if (sfxSlider != null)
        {
            sfxSlider.value = mute ? 0f : 1f;
        }

        DataManager.SaveSFXMuteValue(mute ? 1 : 0);
    }

    internal void SetVibrationState(Transform? button)
    {
        if (button == null)
        {
            return;
        }

        var label = button.Find("TitleText")?.SceneObject.GetComponent<UIText>();
        if (label != null)
        {
            label.text = vibrationEnabled ? VibrationOnText : VibrationOffText;
        }

        var image = button.SceneObject.GetComponent<UIImage>();
        var index = vibrationEnabled ? 0 : 1;
        if (image != null && index < greenRedButtons.Length)
        {
            image.sprite = greenRedButtons[index];
        }
    }

    private SoundSource? Music() => Player()?.MusicAudioSource();

    private SoundSource? Effects() => Player()?.SFXAudioSource();

    private AudioSources? Player()
    {
        if (AudioSources.Live && AudioSources.instance.audioSources.Length >= 2)
        {
            return AudioSources.instance;
        }

        World.Log.Warning("Settings: there is no sound player with music and effects sources; only the stored values change");
        return null;
    }
}

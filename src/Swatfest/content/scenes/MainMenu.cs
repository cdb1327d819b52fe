using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Scenes;

/// <summary>
/// What the title screen's buttons do for now: tick, and say so in the log. Moving to the
/// other scenes is wired here once those scenes exist.
/// </summary>
public sealed class MainMenu : Component
{
    public SoundSource? sounds;
    public SoundClip? clickSound;

    public void OnPlay() => Pressed("Play");

    public void OnHowToPlay() => Pressed("How to play");

    public void OnSettings() => Pressed("Settings");

    public void OnAbout() => Pressed("About");

    private void Pressed(string what)
    {
        sounds?.PlayOneShot(clickSound);
        World.Log.Info($"{what} pressed");
    }
}

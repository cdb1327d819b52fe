using System.Linq;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Sound;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Persistent;

/// <summary>The sound player: the looping music source first, the effects source second, and every clip of the game.</summary>
public static class SoundPlayerTemplate
{
    public const string Name = "AudioSources";

    public static SceneObject Build()
    {
        var holder = new SceneObject(Name);
        holder.Add(new SoundSource { loop = true });
        holder.Add(new SoundSource());
        // Every clip is synthesised on a worker while the first screen is made; none is needed before it shows.
        var explode = GameSounds.BuildInBackground("Explode");
        holder.Add(new AudioSources
        {
            backgroundMusic = GameSounds.BackgroundMusic,
            buttonClickSFX = GameSounds.BuildInBackground("ButtonClick"),
            dropStarSFX = GameSounds.BuildInBackground("DropStar"),
            increaseSFX = GameSounds.BuildInBackground("Increase"),
            lockedSFX = GameSounds.BuildInBackground("Locked"),

            // Clearing the board with the bang booster sounds like the explosions it sets off.
            killBoosterSFX = explode,
            completedSFX = GameSounds.BuildInBackground("Completed"),
            fingerPrintSFX = GameSounds.BuildInBackground("FingerPrint"),
            objectExplodeSFX = explode,
            awwSFX = GameSounds.BuildInBackground("Aww"),
            destroySFX = Enumerable.Range(1, GameSounds.SquashVariants).Select(v => GameSounds.BuildInBackground("Squash" + v)).ToArray(),
        });
        return holder;
    }
}

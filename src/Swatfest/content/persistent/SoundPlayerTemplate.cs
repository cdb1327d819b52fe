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
        holder.Add(new AudioSources
        {
            backgroundMusic = GameSounds.BackgroundMusic,
            buttonClickSFX = GameSounds.ButtonClick(),
            dropStarSFX = GameSounds.DropStar(),
            increaseSFX = GameSounds.Increase(),
            lockedSFX = GameSounds.Locked(),

            // Clearing the board with the bang booster sounds like the explosions it sets off.
            killBoosterSFX = GameSounds.Explode(),
            completedSFX = GameSounds.Completed(),
            fingerPrintSFX = GameSounds.FingerPrint(),
            objectExplodeSFX = GameSounds.Explode(),
            awwSFX = GameSounds.Aww(),
            destroySFX = Enumerable.Range(1, GameSounds.SquashVariants).Select(GameSounds.Squash).ToArray(),
        });
        return holder;
    }
}

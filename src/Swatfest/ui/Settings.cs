using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>The settings screen: music, effects and vibration.</summary>
public sealed class Settings : Component
{
    /// <summary>
    /// Whether a wrong hit vibrates the device. False until the progress store hands over the stored
    /// setting when it starts; static so that the play reads it in every scene.
    /// </summary>
    public static bool vibrationEnabled;
}

using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Scenes;

/// <summary>
/// What the title screen's buttons do: PLAY goes to the level reached last; the other screens
/// are not in the game yet, so their buttons only click.
/// </summary>
public sealed class MainMenu : Component
{
    public void OnPlay()
    {
        World.Log.Info("Play pressed");
        var levels = LevelsManager.instance.IsLive() ? LevelsManager.instance!.levels : null;
        if (levels == null || levels.Count == 0)
        {
            World.Log.Warning("There is no level to play");
            Click();
            return;
        }

        Level.SelectedLevelID = LastReached(levels);
        if (UIEvents.instance.IsLive())
        {
            UIEvents.instance!.LoadGameScene();
        }
    }

    public void OnHowToPlay() => Pressed("How to play");

    public void OnSettings() => Pressed("Settings");

    public void OnAbout() => Pressed("About");

    /// <summary>The level marked as reached last, else the furthest unlocked one, as a 1-based number.</summary>
    public static int LastReached(System.Collections.Generic.IReadOnlyList<LevelsManager.Level> levels)
    {
        var furthest = 1;
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].isLastRreached)
            {
                return i + 1;
            }

            if (!levels[i].isLocked)
            {
                furthest = i + 1;
            }
        }

        return furthest;
    }

    private void Pressed(string what)
    {
        Click();
        World.Log.Info($"{what} pressed");
    }

    private static void Click()
    {
        if (AudioSources.instance.IsLive())
        {
            AudioSources.instance!.PlayButtonClickSFX();
        }
    }
}

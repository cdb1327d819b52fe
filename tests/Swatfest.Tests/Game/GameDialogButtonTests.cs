using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// The game scene's dialog buttons tell their meaning by colour: green goes on with the play, red
/// refuses an offer, violet goes back to the menus.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameDialogButtonTests
{
    [Theory]
    [InlineData("PauseDialog/Buttons/ResumeButton", "Yes")]
    [InlineData("PauseDialog/Buttons/MenuButton", "Menu")]
    [InlineData("NoLivesDialog/Buttons/YesButton", "Yes")]
    [InlineData("NoLivesDialog/Buttons/NoButton", "Menu")]
    [InlineData("NoTimeDialog/Buttons/YesButton", "Yes")]
    [InlineData("NoTimeDialog/Buttons/NoButton", "Menu")]
    [InlineData("RenewBoosterDialog/Buttons/YesButton", "Yes")]
    [InlineData("RenewBoosterDialog/Buttons/NoButton", "No")]
    [InlineData("WinDialog/Buttons/LevelsButton", "Menu")]
    [InlineData("WinDialog/Buttons/RetryButton", "Yes")]
    [InlineData("WinDialog/Buttons/NextButton", "Yes")]
    public void EachButtonWearsTheColourOfWhatItDoes(string button, string style)
    {
        using var host = LevelRig.Load(1);
        var dialogs = host.World.Find("Dialogs")!.Transform;

        var plate = dialogs.Find(button)!.SceneObject.GetComponent<UIImage>()!.sprite!;
        Assert.StartsWith($"Hud.Button.{style}.", plate.Name);
    }
}

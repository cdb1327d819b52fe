using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;
using Swatfest.Tests.Game;
using Swatfest.Tests.Map;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>
/// The dialogs with little to say (leave the game, a locked level) are no taller than what they hold,
/// and their parts stand apart: the ribbon's title, the picture, the words and the buttons, top to bottom.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ShortDialogTests
{
    /// <summary>A reference pixel in world units.</summary>
    private const float Pixel = 10f / 1280f;

    [Theory]
    [InlineData("ExitConfirmDialog", new[] { "Title", "Body", "Buttons" })]
    [InlineData("LockedDialog", new[] { "Title", "Level", "Body", "Buttons" })]
    [InlineData("LeaveConfirmDialog", new[] { "Title", "Body", "Buttons" })]
    public void TheDialogIsShorterThanAFullOneAndItsPartsStandApartTopToBottom(string name, string[] parts)
    {
        using var host = name switch
        {
            "LockedDialog" => MapRig.Map(records: 30, lastReached: 3),
            "LeaveConfirmDialog" => LevelRig.Play(1).Host,
            _ => ScreenRig.Open("Main"),
        };
        switch (name)
        {
            case "LockedDialog":
                UIEvents.instance!.ShowLockedDialog(7);
                break;
            case "LeaveConfirmDialog":
                UIEvents.instance!.ShowLeaveConfirmDialog();
                break;
            default:
                UIEvents.instance!.ShowExitConfirmDialog();
                break;
        }

        host.RunSeconds(1f);
        var dialog = host.World.Find(name)!.Transform;
        var (bottom, top) = Span(dialog.SceneObject);
        Assert.InRange((top - bottom) / Pixel, 300f, 0.85f * GameLook.DialogHeight);

        var spans = parts.Select(p => Span(dialog.Find(p)!.SceneObject)).ToList();
        for (var i = 1; i < spans.Count; i++)
        {
            var gap = (spans[i - 1].Bottom - spans[i].Top) / Pixel;
            Assert.True(gap >= 8f, $"{parts[i - 1]} and {parts[i]} of {name} are {gap:0} px apart");
        }
    }

    private static (float Bottom, float Top) Span(SceneObject o)
    {
        var ys = o.GetComponent<UIRect>()!.WorldCorners().Select(c => c.Y).ToArray();
        return (ys.Min(), ys.Max());
    }
}

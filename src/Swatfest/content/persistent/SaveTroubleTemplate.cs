using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Persistent;

/// <summary>The banner that says saving does not work: a red pill at the top of every screen, on its own overlay.</summary>
public static class SaveTroubleTemplate
{
    public const string Name = "SaveTroubleBanner";

    /// <summary>Over the scene fade, so it is seen during a change too; under the in-house advertisement card.</summary>
    public const int SortOrder = 950;

    public static readonly Vector2 Size = new(640f, 108f);

    private static readonly Color Outline = Color.FromHex("#7A1410");

    public static SceneObject Build()
    {
        var holder = new SceneObject(Name);
        holder.Add(new Canvas { sortOrder = SortOrder });
        var group = holder.Add(new UIGroup { alpha = 0f, blocksInput = false });
        var plate = ScreenParts.Image("Plate", holder.Transform, PillButton.Get(PillButton.Red, Size.X, Size.Y), ScreenParts.Top, Size, new Vector2(0f, -24f - Size.Y / 2f));
        ScreenParts.Lettered("Heading", plate.Transform, SaveTroubleBanner.Heading, 29f, Outline, new Vector2(0.5f, 0.5f), new Vector2(600f, 40f), new Vector2(0f, 22f));
        // The pill's face ends above its lip: both lines sit on the face, not on the rim below it.
        var reason = ScreenParts.Lettered("Reason", plate.Transform, "", 21f, Outline, new Vector2(0.5f, 0.5f), new Vector2(600f, 28f), new Vector2(0f, -12f));
        holder.Add(new SaveTroubleBanner { group = group, reasonText = reason });
        return holder;
    }
}

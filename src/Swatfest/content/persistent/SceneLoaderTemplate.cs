using Norvale.Swatfest.Utility;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Persistent;

/// <summary>
/// The scene loader on its overlay: a full-screen dark image under a group on a canvas drawn over every
/// scene. It is left on, so that it reveals the first scene; after that it is on only during changes.
/// </summary>
public static class SceneLoaderTemplate
{
    public const string Name = "SceneLoader";

    /// <summary>Over every scene's canvases, under the in-house advertisement card.</summary>
    public const int SortOrder = 900;

    public static readonly Color Overlay = new(0.04f, 0.05f, 0.04f);

    public static SceneObject Build()
    {
        var holder = new SceneObject(Name);
        holder.Add(new Canvas { sortOrder = SortOrder });
        var group = holder.Add(new UIGroup { alpha = 0f, blocksInput = false });
        UIParts.Image(UIParts.Stretched("Overlay", holder.Transform), Overlay, catchesPointer: true);
        holder.Add(new SceneLoader { canvasGroup = group });
        return holder;
    }
}

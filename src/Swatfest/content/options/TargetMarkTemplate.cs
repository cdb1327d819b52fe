using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.Insects;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Options;

/// <summary>The clear-targets marker: the ring sprite over the flying insects, and the component that takes it away on a smash.</summary>
public static class TargetMarkTemplate
{
    public const string Name = "TargetMark";

    public static SceneObject Build()
    {
        var mark = new SceneObject(Name);
        var ring = mark.Add(new SpriteRenderer { sprite = TargetMarkArt.Mark, sortingOrder = InsectTemplates.FlyingSortingOrder + 1 });
        mark.Add(new TargetMark { mark = ring });
        return mark;
    }
}

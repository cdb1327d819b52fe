using Norvale.Swatfest.Game;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// The canvas that a scene's dialogs live on, with the scene's one backdrop as its first child, so that
/// every dialog built under it draws over the backdrop.
/// </summary>
public static class DialogLayer
{
    public const int SortOrder = 100;

    public static SceneObject Build(string name = "Dialogs", int sortOrder = SortOrder, DialogLook? look = null)
    {
        var layer = new SceneObject(name);
        layer.Add(new Canvas { sortOrder = sortOrder });
        layer.Add(new LargerText());
        Backdrop(layer.Transform, look ?? DialogLook.Plain);
        return layer;
    }

    /// <summary>
    /// A full-screen dark image that catches the pointer, so that nothing under an open dialog can be
    /// pressed. It switches itself off when it is created.
    /// </summary>
    public static SceneObject Backdrop(Transform parent, DialogLook look)
    {
        var backdrop = UIParts.Stretched("BlackArea", parent);
        UIParts.Image(backdrop, look.Backdrop, catchesPointer: true).shadesMargins = true;
        var animator = backdrop.Add(new Animator { controller = DialogAnimations.Backdrop });
        backdrop.Add(new BlackArea { blackAreaAnimator = animator });
        return backdrop;
    }
}

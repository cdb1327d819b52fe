using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Scenes;

/// <summary>The yes-or-no dialogs whose two buttons answer one handler, each passing its own object.</summary>
public static class ConfirmDialogs
{
    public static void BindAnswers(SceneObject dialog, UIEvents uiEvents, string handler)
    {
        foreach (var name in new[] { UIEvents.YesButtonName, UIEvents.NoButtonName })
        {
            var button = DialogTemplate.ButtonOf(dialog, name)!;
            button.onClick.Add(uiEvents, handler, button.SceneObject);
        }
    }
}

using Norvale.Swatfest.Game;
using Swatfest.Platform.Core;
using Swatfest.Platform.Events;

namespace Swatfest.Content.UI;

/// <summary>Gives a scene its back key (escape on the desktop), bound to one handler of the scene's UI events.</summary>
public static class BackKey
{
    public static EscapeEvent Bind(SceneObject events, UIEvents uiEvents, string handler) =>
        events.Add(new EscapeEvent { escapeEvent = new EventList().Add(uiEvents, handler) });
}

using System.Collections;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// A short message over the screen when an address could not be opened (no browser opener on the
/// machine, or an address it may not open): the address itself, so the player can type it in.
/// A tap or a few seconds take it away.
/// </summary>
public sealed class LinkNotice : Component
{
    public const string Heading = "No browser could open this address:";

    /// <summary>Real seconds, so that it goes away under a stopped game time too.</summary>
    public const float ShowSeconds = 6f;

    /// <summary>The message's plate, switched off while there is nothing to say.</summary>
    public SceneObject? panel;

    public UIText? message;

    public bool IsShowing => panel != null && panel.ActiveSelf;

    public void Show(string address)
    {
        if (message != null)
        {
            message.text = Heading + "\n" + address;
        }

        panel?.SetActive(true);
        StopAllSequences();
        StartSequence(HideLater());
    }

    /// <summary>Bound to the plate's tap.</summary>
    public void Hide()
    {
        StopAllSequences();
        panel?.SetActive(false);
    }

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        panel?.SetActive(false);
    }
}

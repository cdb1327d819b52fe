using System.Collections;
using System.Text;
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

    /// <summary>The most characters of an address on one line of the plate.</summary>
    public const int LineLength = 36;

    public bool IsShowing => panel != null && panel.ActiveSelf;

    public void Show(string address)
    {
        if (message != null)
        {
            message.text = Heading + "\n" + InLines(address);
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

    /// <summary>An address has no spaces to wrap at: it is broken after its slashes and query marks, or anywhere when a part is too long.</summary>
    public static string InLines(string address)
    {
        var lines = new StringBuilder();
        var lastBreak = -1;
        var start = 0;
        for (var i = 0; i < address.Length; i++)
        {
            if (address[i] is '/' or '?' or '&' or '=')
            {
                lastBreak = i;
            }

            if (i - start + 1 > LineLength)
            {
                var end = lastBreak >= start ? lastBreak + 1 : i;
                lines.Append(address, start, end - start).Append('\n');
                start = end;
            }
        }

        return lines.Append(address, start, address.Length - start).ToString();
    }

    private IEnumerator HideLater()
    {
        yield return new WaitRealSeconds(ShowSeconds);
        panel?.SetActive(false);
    }
}

/*
 * Puts a wave's two texts on a scene object that is hidden at creation, shown by Show and hidden
 * again by a delayed Hide.
 */
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>The short banner across the lawn that announces a wave and what it brings.</summary>
public sealed class EndlessBanner : Component
{
    public const float ShownSeconds = 2.5f;

    public UIText? title;
    public UIText? subtitle;

    protected override void OnCreate() => SceneObject.SetActive(false);

    public void Show(string heading, string line)
    {
        if (title != null)
        {
            title.text = heading;
        }

        if (subtitle != null)
        {
            subtitle.text = line;
        }

        SceneObject.SetActive(true);
        // Drops the earlier call's timer; otherwise a banner shown 2 s after another would vanish
        // after 0.5 s.
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), ShownSeconds);
    }

    public void Hide() => SceneObject.SetActive(false);
}

using System;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Tells the player, once a session, that their progress is not being kept (a full or read-only disk,
/// a preferences file they may not read): a short banner over every screen that fades away by itself
/// and never takes a tap. The log has the details; the player needs to know before they lose a win.
/// </summary>
public sealed class SaveTroubleBanner : Component
{
    public const string Heading = "PROGRESS IS NOT BEING SAVED";

    /// <summary>How long the banner stays, in real time: a paused or stopped game still shows it.</summary>
    public const float ShowSeconds = 6f;

    private const float FadeSeconds = 0.4f;

    public UIGroup? group;

    public UIText? reasonText;

    private bool told;
    private float shownFor = -1f;

    /// <summary>Whether the banner is on the screen now.</summary>
    public bool Showing => shownFor >= 0f;

    protected override void OnCreate()
    {
        // One banner for the whole run: the next scene's singleton manager finds it by name and makes no other.
        World.MarkPersistent(SceneObject);
        SetAlpha(0f);
    }

    protected override void OnUpdate()
    {
        if (!told && World.Preferences.Trouble is { } why)
        {
            told = true;
            shownFor = 0f;
            if (reasonText != null)
            {
                reasonText.text = why.ToUpperInvariant();
            }

            World.Log.Warning($"Told the player that progress is not being saved: {why}");
        }

        if (!Showing)
        {
            return;
        }

        shownFor += World.Time.UnscaledDeltaTime;
        if (shownFor >= ShowSeconds)
        {
            shownFor = -1f;
            SetAlpha(0f);
            return;
        }

        SetAlpha(Math.Clamp(Math.Min(shownFor, ShowSeconds - shownFor) / FadeSeconds, 0f, 1f));
    }

    private void SetAlpha(float alpha)
    {
        if (group != null)
        {
            group.alpha = alpha;
        }
    }
}

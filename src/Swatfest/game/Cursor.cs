using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// Keeps the cursor object under the pointer in every scene. During play its trail shows
/// only while the pointer is held, which draws the player's swipe.
/// </summary>
public sealed class Cursor : Component
{
    public static Cursor? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    public bool isEnabled = true;
    public SceneObject? trailRenderer;
    public SpriteRenderer? shadow;
    public Vector3 pos;

    protected override void OnCreate()
    {
        if (!PersistentSingleton.Claim(ref instance, this))
        {
            return;
        }
    }

    protected override void OnStart()
    {
        if (isEnabled && !World.Device.IsMobilePlatform)
        {
            return;
        }

        // A finger needs no pointer picture; the trail still follows it.
        var own = GetComponent<SpriteRenderer>();
        if (own != null)
        {
            own.Enabled = false;
        }

        var image = GetComponent<UIImage>();
        if (image != null)
        {
            image.Enabled = false;
        }

        shadow?.SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (isEnabled)
        {
            DrawCursor();
        }
    }

    public void EnableTrail()
    {
        if (isEnabled)
        {
            trailRenderer?.SetActive(true);
        }
    }

    public void DisableTrail() => trailRenderer?.SetActive(false);

    /// <summary>
    /// Until the pointer's place is known (the mouse has not moved since the window opened, or it is
    /// outside the window) the swatter would stand clipped in a corner: the system pointer shows instead.
    /// </summary>
    private void DrawCursor()
    {
        pos = World.Input.PointerWorldPosition;
        Transform.Position = pos;
        var inside = World.Input.PointerInside;
        World.Input.CursorVisible = !inside;
        if (!World.Device.IsMobilePlatform)
        {
            ShowSwatter(inside);
        }
    }

    private void ShowSwatter(bool show)
    {
        var own = GetComponent<SpriteRenderer>();
        if (own != null)
        {
            own.Enabled = show;
        }

        shadow?.SceneObject.SetActive(show);
    }
}

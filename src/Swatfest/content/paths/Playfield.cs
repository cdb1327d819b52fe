namespace Swatfest.Content.Paths;

/// <summary>
/// The portrait playfield in world units as the camera shows it, and the strips the play's
/// overlays cover, which paths cross but should not linger in.
/// </summary>
public static class Playfield
{
    public const float HalfWidth = 2.8125f;
    public const float HalfHeight = 5f;

    /// <summary>The level title, score and lives cover everything above this.</summary>
    public const float HudBottom = 3.8f;

    /// <summary>The target counters run down the right edge from the HUD to about here.</summary>
    public const float PanelLeft = 2.0f;
    public const float PanelBottom = 1.0f;

    /// <summary>How far beyond an edge a path must begin and end for an insect to be out of sight.</summary>
    public const float OffscreenMargin = 0.6f;

    public static bool IsVisible(float x, float y) => x >= -HalfWidth && x <= HalfWidth && y >= -HalfHeight && y <= HalfHeight;

    /// <summary>Whether a point is so far outside that an insect centred on it cannot be seen.</summary>
    public static bool IsHidden(float x, float y) =>
        x <= -HalfWidth - OffscreenMargin || x >= HalfWidth + OffscreenMargin
        || y <= -HalfHeight - OffscreenMargin || y >= HalfHeight + OffscreenMargin;

    /// <summary>Under the HUD or the target counters: visible, but the finger cannot reach an insect there.</summary>
    public static bool IsCovered(float x, float y) =>
        IsVisible(x, y) && (y > HudBottom || (x > PanelLeft && y > PanelBottom));
}

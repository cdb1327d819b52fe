using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Game;

/// <summary>Colours the game's code sets on widgets.</summary>
public static class Colors
{
    /// <summary>Opaque red: the clock's last ten seconds.</summary>
    public static readonly Color redColor = new(1f, 0f, 0f, 1f);
}

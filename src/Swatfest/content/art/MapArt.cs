using System;
using SkiaSharp;
using Swatfest.Platform.Drawing;

namespace Swatfest.Content.Art;

/// <summary>
/// The level map's sprites, sized in UI reference pixels: the landscape tiles the trail winds over,
/// the road it is made of, the level buttons, the highlight and its marker, and the finish flag.
/// </summary>
public static class MapArt
{
    public const int TileWidth = 720;
    public const int TileHeight = 1280;
    public const int ButtonSize = 124;
    public const int HighLightSize = 176;
    public const int MarkerWidth = 84;
    public const int MarkerHeight = 96;
    public const int RoadWidth = 84;
    public const int RoadHeight = 64;
    public const int FlagWidth = 150;
    public const int FlagHeight = 190;

    /// <summary>Variants of the meadow; neighbouring tiles alternate so the lawn does not visibly repeat.</summary>
    public const int MeadowVariants = 2;

    internal static readonly Tone Open = Tone.Of("#FFE08A", "#FF9B1E", "#E2650C", "#8A3A06");
    internal static readonly Tone Shut = Tone.Of("#E4E6EA", "#A9AEB6", "#7B818B", "#4A4F58");

    /// <summary>The landscapes paint at a lower density than the widgets: they are soft and the size of the screen.</summary>
    private const float LandscapeScale = 1f;

    /// <summary>Lawn from edge to edge; its top and bottom rows match, so tiles stack without a seam.</summary>
    public static Sprite Meadow(int variant) =>
        Landscape("Map.Meadow" + variant, c => MapLandscape.Meadow(c, TileWidth, TileHeight, variant));

    /// <summary>The top of the map: sky, sun and hills over the lawn, which meets the meadow below without a seam.</summary>
    public static Sprite Hilltop => Landscape("Map.Hilltop", c => MapLandscape.Hilltop(c, TileWidth, TileHeight));

    /// <summary>One patch of the sandy road; patches overlap along the trail.</summary>
    public static Sprite Road => Ui("Map.Road", RoadWidth, RoadHeight, c => MapIcons.RoadPatch(c, RoadWidth, RoadHeight));

    /// <summary>A pale stepping stone along the middle of the road.</summary>
    public static Sprite Stone => Ui("Map.Stone", 24, 18, c => MapIcons.Stone(c, 24f, 18f));

    public static Sprite LevelOpen => Ui("Map.LevelOpen", ButtonSize, ButtonSize, c => MapIcons.LevelButton(c, ButtonSize / 2f, ButtonSize * 0.46f, Open, locked: false));

    public static Sprite LevelShut => Ui("Map.LevelShut", ButtonSize, ButtonSize, c => MapIcons.LevelButton(c, ButtonSize / 2f, ButtonSize * 0.46f, Shut, locked: true));

    /// <summary>A warm glow that sits behind the last reached level.</summary>
    public static Sprite HighLight => Ui("Map.HighLight", HighLightSize, HighLightSize, c => MapIcons.Glow(c, HighLightSize / 2f));

    /// <summary>The "you are here" marker: a ladybird-red pin pointing down at the level.</summary>
    public static Sprite Marker => Ui("Map.Marker", MarkerWidth, MarkerHeight, c => MapIcons.Marker(c, MarkerWidth, MarkerHeight));

    /// <summary>The finish flag at the end of the trail.</summary>
    public static Sprite Flag => Ui("Map.Flag", FlagWidth, FlagHeight, c => MapIcons.Flag(c, FlagWidth, FlagHeight));

    /// <summary>The round back button with a left-pointing arrow.</summary>
    public static Sprite Back => Ui("Map.Back", 104, 104, c => MapIcons.Back(c, 52f, 50f, 44f));

    private static Sprite Ui(string name, int width, int height, Action<SKCanvas> paint) =>
        Sprites.Get(name, n => Painter.Ui(n, width, height, paint));

    private static Sprite Landscape(string name, Action<SKCanvas> paint) =>
        Sprites.Get(name, n => Painter.Make(n, TileWidth, TileHeight, LandscapeScale, LandscapeScale * 128f, new System.Numerics.Vector2(0.5f, 0.5f), paint));
}

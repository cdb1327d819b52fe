using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;
using Swatfest.Content.Game;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

using LevelMap = Norvale.Swatfest.Game.Levels;

namespace Swatfest.Content.Map;

/// <summary>
/// The level map: a tall landscape with a winding trail of level buttons, one for each level record,
/// scrolled by dragging and by the wheel; the collected stars and the way back over it; its dialogs.
/// </summary>
public static class LevelsScene
{
    public const string Name = SceneNames.Levels;

    /// <summary>The glide to the last reached level: the share of the distance covered per second.</summary>
    public const float GlideSpeed = 3f;

    /// <summary>One button for each of the run's level records.</summary>
    public static IEnumerable<SceneObject> Build(GameContent content) =>
        Build(content, LevelsManager.Live ? LevelsManager.instance.levels.Count : content.Levels.Count);

    public static IEnumerable<SceneObject> Build(GameContent content, int buttons)
    {
        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents());
        events.Add(new SceneStartup());
        BackKey.Bind(events, uiEvents, nameof(UIEvents.LoadMainScene));

        // The controller stands in the middle of the view: the buttons near it keep their pictures.
        var controller = new SceneObject("Levels");
        var levels = controller.Add(new LevelMap
        {
            levelLocked = MapArt.LevelShut,
            levelUnLocked = MapArt.LevelOpen,
            starOn = HudArt.StarOn,
            starOff = HudArt.StarOff,
        });
        var glideTarget = new SceneObject("LevelsContentTarget");

        var trail = new MapTrail(buttons);
        var canvas = new SceneObject("LevelsCanvas");
        canvas.Add(new Canvas());
        var map = UIParts.Stretched("Map", canvas.Transform);
        map.Add(new UIImage { color = Color.Clear });
        var scroll = map.Add(new ScrollView());

        // The content's origin is one screen above its foot: at rest it is at the top of the view,
        // which is where the controller's scroll to a level measures from.
        var levelsContent = new SceneObject("LevelsContent", map.Transform);
        var contentRect = levelsContent.Add(new UIRect().At(new Vector2(0.5f, 1f), new Vector2(Canvas.ReferenceWidth, trail.Height), ownPivot: new Vector2(0.5f, Canvas.ReferenceHeight / trail.Height)));
        levelsContent.Add(new TransformFollow2D { isRunning = false, target = glideTarget.Transform, speed = GlideSpeed, followX = false });
        scroll.content = contentRect;
        levelsContent.Add(new FocusChain());
        levels.levelsContent = levelsContent.Transform;

        Landscape(levelsContent.Transform, trail);
        Road(levelsContent.Transform, trail);
        for (var id = 1; id <= trail.LevelCount; id++)
        {
            LevelButtonTemplate.Build(id, levelsContent.Transform, trail.LevelAt(id));
        }

        var hud = MapHud.Build(uiEvents, out var stars);
        levels.starsScore = stars;
        var dialogs = MapDialogs.Build(uiEvents);
        return content.Scene(new[] { events, controller, glideTarget, canvas, hud, dialogs });
    }

    /// <summary>The hilltop at the top of the map, meadow tiles down to its foot.</summary>
    private static void Landscape(Transform content, MapTrail trail)
    {
        var top = UIParts.Rect("Hilltop", content, new Vector2(0.5f, 1f), new Vector2(MapArt.TileWidth, MapArt.TileHeight), new Vector2(0f, -MapArt.TileHeight / 2f));
        top.Add(new UIImage { sprite = MapArt.Hilltop });
        var variant = 0;
        for (var tileTop = trail.Height - MapArt.TileHeight; tileTop > 0f; tileTop -= MapArt.TileHeight)
        {
            var tile = UIParts.Rect("Meadow", content, new Vector2(0.5f, 0f), new Vector2(MapArt.TileWidth, MapArt.TileHeight), new Vector2(0f, tileTop - MapArt.TileHeight / 2f));
            tile.Add(new UIImage { sprite = MapArt.Meadow(variant) });
            variant = (variant + 1) % MapArt.MeadowVariants;
        }
    }

    /// <summary>Sandy patches along the trail with stepping stones down its middle, and the flag at its end.</summary>
    private static void Road(Transform content, MapTrail trail)
    {
        var road = UIParts.Stretched("Road", content);
        var stones = UIParts.Stretched("Stones", content);
        var i = 0;
        foreach (var point in trail.Road())
        {
            UIParts.Rect("Patch", road.Transform, new Vector2(0.5f, 0f), new Vector2(MapArt.RoadWidth, MapArt.RoadHeight), point).Add(new UIImage { sprite = MapArt.Road });
            if (i++ % 2 == 0)
            {
                UIParts.Rect("Stone", stones.Transform, new Vector2(0.5f, 0f), new Vector2(24f, 18f), point).Add(new UIImage { sprite = MapArt.Stone });
            }
        }

        var flag = UIParts.Rect("Flag", content, new Vector2(0.5f, 0f), new Vector2(MapArt.FlagWidth, MapArt.FlagHeight), trail.FlagAt + new Vector2(MapArt.FlagWidth * 0.28f, MapArt.FlagHeight * 0.4f));
        flag.Add(new UIImage { sprite = MapArt.Flag });
    }
}

using Swatfest.Content.Endless;
using Swatfest.Content.Game;
using Swatfest.Content.Map;
using Swatfest.Content.Options;
using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;

namespace Swatfest.Content;

/// <summary>Every scene the game can load, registered by name; the desktop and the tests register the same ones.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string First = MainScene.Name;

    /// <summary>The level map.</summary>
    public const string Levels = LevelsScene.Name;

    /// <summary>Registers the scenes with one run's content, built from the world's log.</summary>
    public static GameContent Register(World world)
    {
        var content = new GameContent(world.Log);
        world.Scenes.Register(MainScene.Name, w => MainScene.Build(content, w.Preferences.SavesToDisk));
        world.Scenes.Register(HowToPlayScene.Name, _ => HowToPlayScene.Build(content));
        world.Scenes.Register(MissionsScene.Name, _ => MissionsScene.Build(content));
        world.Scenes.Register(SettingsScene.Name, _ => SettingsScene.Build(content));
        world.Scenes.Register(OptionsScene.Name, _ => OptionsScene.Build(content));
        world.Scenes.Register(AboutScene.Name, _ => AboutScene.Build(content));
        world.Scenes.Register(Levels, _ => LevelsScene.Build(content));
        world.Scenes.Register(GameScene.Name, _ => GameScene.Build(content));
        world.Scenes.Register(EndlessScene.Name, _ => EndlessScene.Build(content));
        world.Scenes.Register(EndlessRunScene.Name, _ => EndlessRunScene.Build(content));
        return content;
    }
}

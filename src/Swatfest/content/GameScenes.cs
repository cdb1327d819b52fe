using Swatfest.Content.Scenes;
using Swatfest.Platform.Core;

namespace Swatfest.Content;

/// <summary>Every scene the game can load, registered by name; the desktop and the tests register the same ones.</summary>
public static class GameScenes
{
    /// <summary>The scene the game opens with.</summary>
    public const string First = MainScene.Name;

    public static void Register(World world)
    {
        world.Scenes.Register(MainScene.Name, MainScene.Build);
    }
}

namespace Norvale.Swatfest.Utility;

/// <summary>The names the scenes are registered and loaded by; the one place each is written.</summary>
public static class SceneNames
{
    public const string Main = "Main";
    public const string HowToPlay = "HowToPlay";
    public const string Missions = "Missions";
    public const string Settings = "Settings";
    public const string About = "About";
    public const string Levels = "Levels";
    public const string Game = "Game";
    public const string Endless = "Endless";
    public const string EndlessRun = "EndlessRun";
}

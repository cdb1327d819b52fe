namespace Swatfest.Desktop.Tests.Window;

/// <summary>The way a player starts a level: PLAY on the title screen, the level's button on the map, then PLAY in the level-start dialog.</summary>
internal static class IntoALevel
{
    public const string MapShown = "Level map shows";

    /// <summary>From the settled title screen onto the map, once its buttons have grown in.</summary>
    public static void OpenTheMap(GameProcess game, int visits = 1)
    {
        var play = ScreenLayout.Point("Main", "PlayButton");
        game.Click(play.X, play.Y);
        WaitForTheMap(game, visits);
    }

    /// <summary>Waits for the map's <paramref name="visits"/>th showing, for its glide to the level reached last and its buttons' cascade to end.</summary>
    public static void WaitForTheMap(GameProcess game, int visits = 1)
    {
        game.WaitForScene("Levels", visits);
        game.WaitForLog(MapShown);
        game.WaitForStillPicture("the map at rest, its buttons grown in");
    }

    /// <summary>
    /// Taps a level among the first ten (the map shows them without scrolling) and its dialog's PLAY,
    /// and waits for the level's scene to start.
    /// </summary>
    public static void TapLevel(GameProcess game, int level, int gameVisits = 1)
    {
        var button = ScreenLayout.Point("Levels", "Level-" + level);
        game.Click(button.X, button.Y);
        Dialogs.WaitUntilOpen(game, "level-start dialog");
        game.Screenshot($"level-start-dialog-{level}");
        var play = ScreenLayout.DialogButton("Levels", "PlayConfirmDialog", "PlayButton");
        game.Click(play.X, play.Y);
        game.WaitForScene("Game", gameVisits);
    }

    /// <summary>From the title screen into <paramref name="level"/>, and on until its targets card has gone and the play is live.</summary>
    public static void PlayFromTheTitle(GameProcess game, int level)
    {
        OpenTheMap(game);
        TapLevel(game, level);
        WaitForLivePlay(game);
    }

    /// <summary>The level opens with its targets on a card; play starts when the card has gone.</summary>
    public static void WaitForLivePlay(GameProcess game)
    {
        game.WaitForPicture(Dialogs.IsOpen, "the targets card");
        game.WaitForPicture(shot => !Dialogs.IsOpen(shot), "the lawn after the targets card");
    }
}

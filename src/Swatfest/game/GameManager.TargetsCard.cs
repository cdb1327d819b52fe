using System.Collections;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The card of wanted bugs before play, which also greets the kinds of insect new in this level: it
/// stays its four seconds, or until the player answers it with a tap, a click, Enter or the space bar,
/// or closes it with the back key.
/// </summary>
public sealed partial class GameManager
{
    public const float TargetsCardSeconds = 4.0f;
    public const int EnterKey = 13;
    public const int SpaceKey = ' ';

    private IEnumerator TargetsCard()
    {
        ShowNewBugs();
        yourTargetDialog?.Show(false);
        var until = World.Time.GameTime + TargetsCardSeconds;

        // A wait ends no earlier than the next frame: the card is always seen.
        do
        {
            yield return null;
        }
        while (World.Time.GameTime < until - 1e-9 && yourTargetDialog is not { visible: false } && !Answered());

        // The back key has closed it already, with its click.
        if (yourTargetDialog is { visible: true })
        {
            yourTargetDialog.Hide(false);
        }
    }

    /// <summary>The card's "NewBug" line greets the kinds met here for the first time; without any it is not shown.</summary>
    private void ShowNewBugs()
    {
        var line = yourTargetDialog?.Transform.Find("NewBug")?.SceneObject;
        var text = line?.GetComponent<UIText>();
        if (line == null || text == null || !LevelsManager.Live)
        {
            return;
        }

        text.text = NewBugs.Lines(NewBugs.Of(LevelsManager.instance.levels, Level.SelectedLevelID - 1));
        line.SetActive(text.text.Length > 0);
    }

    private bool Answered()
    {
        var input = World.Input;
        if (input.GetPrimaryDown())
        {
            // The press was the card's: it smashes nothing when play begins under the finger.
            mouseClickDown = false;
            return true;
        }

        return input.GetKeyDown(EnterKey) || input.GetKeyDown(SpaceKey);
    }
}

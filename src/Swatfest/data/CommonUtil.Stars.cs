using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>The two ways of showing a star rating.</summary>
public static partial class CommonUtil
{
    /// <summary>Map buttons: each star image gets the lit or the unlit sprite.</summary>
    public static void SetStarsRating(
        LevelsManager.Level.StarsNumber starsNumber,
        UIImage? starOne,
        UIImage? starTwo,
        UIImage? starThree,
        Sprite? starOn,
        Sprite? starOff)
    {
        if (starOne == null || starTwo == null || starThree == null)
        {
            return;
        }

        var lit = LevelStarsNumberEnumToIntNumber(starsNumber);
        starOne.sprite = lit >= 1 ? starOn : starOff;
        starTwo.sprite = lit >= 2 ? starOn : starOff;
        starThree.sprite = lit >= 3 ? starOn : starOff;
    }

    /// <summary>
    /// Dialogs: the star objects stay as they are and only their "StarOn" overlays are switched.
    /// A star without that child is left alone rather than stopping the dialog from opening.
    /// </summary>
    public static void SetStarsRating(LevelsManager.Level.StarsNumber starsNumber, Transform? starOne, Transform? starTwo, Transform? starThree)
    {
        if (starOne == null || starTwo == null || starThree == null)
        {
            return;
        }

        var lit = LevelStarsNumberEnumToIntNumber(starsNumber);
        starOne.Find("StarOn")?.SceneObject.SetActive(lit >= 1);
        starTwo.Find("StarOn")?.SceneObject.SetActive(lit >= 2);
        starThree.Find("StarOn")?.SceneObject.SetActive(lit >= 3);
    }
}

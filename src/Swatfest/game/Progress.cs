/*
 * Turns elapsed level time into a fill amount, a star count and star pictures. SetProgress drives
 * it: it picks a time band from the level's star period, repaints the stars, stores the count and
 * lets the star that just went out fall off the meter. The dropedStar flags are shared by these
 * calls, so repeated ticks in one band start a single fall. Once the last band is over,
 * onFinishCallBack is invoked.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Events;
using Swatfest.Platform.Physics;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// The star meter: a bar that empties over the clock and three stars that go out as star
/// periods pass. It turns elapsed time into held stars and raises the time-out.
/// </summary>
public sealed class Progress : Component
{
    public static Progress? instance;

    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>
    [MemberNotNullWhen(true, nameof(instance))]
    public static bool Live => instance.IsLive();

    public Sprite? starOff;
    public Sprite? starOn;
    public UIImage?[] levelStars = new UIImage?[3];
    public UIImage? fill;
    public Transform? finishCallBackHolder;
    public string finishCallBack = "";
    public bool[] dropedStar = new bool[3];
    /// <summary>
    /// Set only by SetProgress; the SetUI methods change pictures and leave this count alone.
    /// </summary>
    public int starsCount;
    public EventList onFinishCallBack = new();

    protected override void OnCreate()
    {
        if (!Live)
        {
            instance = this;
        }

        SetUIThreeStars();
    }

    /// <summary>
    /// Fresh flags let each star fall once more.
    /// </summary>
    protected override void OnStart() => dropedStar = new bool[3];

    public void SetProgress(float currentTime)
    {
        // Without a current level there is no period to measure by, so bar, stars and count keep
        // their last state.
        var level = LevelsManager.Live ? LevelsManager.instance.GetCurrentLevel() : null;
        if (level == null)
        {
            return;
        }

        float period = level.starsTimePeriod;
        if (fill != null)
        {
            // The bar spans four periods, the last star taking two of them. With a period of 10,
            // time 10 gives 0.75 and still three stars, 20 gives 0.5 and two, 40 gives 0 and one;
            // beyond 40 none is left.
            fill.fillAmount = 1f - currentTime / (4f * period);
        }

        if (currentTime > 0f && currentTime <= period)
        {
            SetUIThreeStars();
            starsCount = 3;
        }
        else if (currentTime > period && currentTime <= 2f * period)
        {
            SetUITwoStars();
            starsCount = 2;
            DropFirstStar();
        }
        else if (currentTime > 2f * period && currentTime <= 4f * period)
        {
            SetUIOneStar();
            starsCount = 1;
            DropSecondStar();
        }
        else
        {
            SetUIZeroStars();
            starsCount = 0;
            DropThirdStar();
            onFinishCallBack.Invoke();
        }
    }

    public void SetUIThreeStars() => ShowStars(starOn, starOn, starOn);

    public void SetUITwoStars() => ShowStars(starOff, starOn, starOn);

    public void SetUIOneStar() => ShowStars(starOff, starOff, starOn);

    public void SetUIZeroStars() => ShowStars(starOff, starOff, starOff);

    public void DropFirstStar() => Drop(0);

    public void DropSecondStar() => Drop(1);

    public void DropThirdStar() => Drop(2);

    public void DropStarEffect(Transform? star)
    {
        if (star == null)
        {
            return;
        }

        var clone = Instantiate(star.SceneObject, star.Position);
        var image = clone.GetComponent<UIImage>();
        if (image != null)
        {
            // SetProgress has already switched the meter's star to starOff, so the copy needs the
            // lit picture back.
            image.sprite = starOn;
        }

        clone.Transform.SetParent(Transform.Parent);
        clone.Transform.LocalScale = star.LocalScale;
        var spin = clone.GetComponent<Rotate>();
        if (spin != null)
        {
            spin.Enabled = false;
        }

        // Last among its siblings, the falling star is drawn over the rest of the meter.
        clone.Transform.SetAsLastSibling();
        var body = clone.GetComponent<PhysicsBody2D>();
        if (body != null)
        {
            // A kinematic body ignores forces, so this must come before the push and the spin.
            body.isKinematic = false;
            body.AddForce(new Vector2(8f, 24f));
            body.AddTorque(360f);
        }

        if (AudioSources.Live)
        {
            AudioSources.instance.PlaySFXClip(AudioSources.instance.dropStarSFX, false);
        }

        Destroy(clone, 3f);
    }

    private void Drop(int star)
    {
        if (dropedStar[star])
        {
            return;
        }

        // Marked even when the slot has no image; DropStarEffect then returns on null.
        dropedStar[star] = true;
        DropStarEffect(levelStars.Length > star ? levelStars[star]?.Transform : null);
    }

    // Called on every tick of the clock: no array of the three, which was garbage a hundred times a second.
    private void ShowStars(Sprite? first, Sprite? second, Sprite? third)
    {
        ShowStar(0, first);
        ShowStar(1, second);
        ShowStar(2, third);
    }

    private void ShowStar(int index, Sprite? sprite)
    {
        if (index < levelStars.Length && levelStars[index] != null)
        {
            levelStars[index]!.sprite = sprite;
        }
    }
}

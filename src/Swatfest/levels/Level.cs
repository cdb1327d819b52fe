using System;
using System.Globalization;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Game;

/// <summary>
/// A level's button on the map: takes its number from its name ("Level-ID"), shows it locked or
/// unlocked with the stars of its last completion, opens the level-start dialog when tapped, and, on
/// the level reached last, scrolls the map to itself and carries the highlight.
/// </summary>
public sealed class Level : Component
{
    public const string HighLightName = "HighLight";
    public const string MarkerName = "YouHere";

    /// <summary>How far above the highlight's centre the marker stands, in world units.</summary>
    public const float MarkerLift = 0.88f;

    /// <summary>
    /// The level chosen for play, 1-based; 0 until one is chosen. Static so that it survives the load of
    /// the game scene: it is the only link between the map and the play.
    /// </summary>
    public static int SelectedLevelID;

    public UIText? numberText;
    public UIImage? starOne;
    public UIImage? starTwo;
    public UIImage? starThree;
    public Transform? button;
    public bool isLocked;
    public int ID;
    public bool resourcesVisible = true;

    protected override void OnStart() => Init();

    private void Init()
    {
        button ??= Transform.Find("Button");
        numberText ??= Transform.Find("Number")?.SceneObject.GetComponent<UIText>();
        starOne ??= Transform.Find("Stars/StarOne")?.SceneObject.GetComponent<UIImage>();
        starTwo ??= Transform.Find("Stars/StarTwo")?.SceneObject.GetComponent<UIImage>();
        starThree ??= Transform.Find("Stars/StarThree")?.SceneObject.GetComponent<UIImage>();

        var parts = Name.Split('-');
        var tappable = button?.SceneObject.GetComponent<Button>();
        if (parts.Length < 2 || tappable == null)
        {
            World.Log.Error(Name + ":Wrong level name, use standard name <b>Level-ID</b>");
        }
        else
        {
            ReadNumber(parts[1]);
            tappable.onClick.AddListener(OnTap);
        }

        var manager = LevelsManager.Live ? LevelsManager.instance : null;
        if (manager == null || ID < 1 || ID > manager.levels.Count)
        {
            return;
        }

        var record = manager.levels[ID - 1];
        var map = Levels.Live ? Levels.instance : null;
        var focused = map != null && map.focusID == ID;
        if (focused)
        {
            map!.MoveNearByLevel(this);
        }

        // A glide brings the highlight on arrival; the first showing always glides to the level reached last.
        if (record.isLastRreached && map != null && !(focused && Levels.lerpToLastReached))
        {
            CreateHighLight();
        }

        if (focused)
        {
            Levels.lerpToLastReached = false;
        }

        isLocked = record.isLocked;
        if (isLocked)
        {
            SetLocked();
            return;
        }

        CommonUtil.SetStarsRating(record.starsNumber, starOne, starTwo, starThree, map?.starOn, map?.starOff);
        SetUnLocked();
    }

    private void ReadNumber(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            World.Log.Warning(Name + ":Wrong ID for this level");
            return;
        }

        ID = number;
        if (numberText != null)
        {
            numberText.text = ID.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            World.Log.Warning(Name + ":Number text reference is undefined");
        }
    }

    private void OnTap()
    {
        if (UIEvents.Live)
        {
            UIEvents.instance.ShowPlayConfirmDialog(ID);
        }
    }

    public void SetLocked() => SetLook(Levels.Live ? Levels.instance.levelLocked : null, false);

    public void SetUnLocked() => SetLook(Levels.Live ? Levels.instance.levelUnLocked : null, true);

    private void SetLook(Sprite? sprite, bool interactable)
    {
        if (button == null)
        {
            return;
        }

        if (button.SceneObject.GetComponent<UIImage>() is { } image)
        {
            image.sprite = sprite;
        }

        if (button.SceneObject.GetComponent<Button>() is { } tappable)
        {
            tappable.interactable = interactable;
        }
    }

    public void HideResources()
    {
        if (resourcesVisible)
        {
            SetResourcesActive(false);
            resourcesVisible = false;
        }
    }

    public void ShowResources()
    {
        if (!resourcesVisible)
        {
            SetResourcesActive(true);
            resourcesVisible = true;
        }
    }

    private void SetResourcesActive(bool active)
    {
        button?.SceneObject.SetActive(active);
        numberText?.SceneObject.SetActive(active);
        starOne?.Transform.Parent?.SceneObject.SetActive(active);
    }

    /// <summary>Puts the highlight behind the button and the "you are here" marker above every button; once.</summary>
    public void CreateHighLight()
    {
        foreach (var child in Transform.Children)
        {
            if (child.Name == HighLightName)
            {
                return;
            }
        }

        var template = PrefabsManager.Live ? PrefabsManager.instance.highLightPrefab : null;
        if (template == null)
        {
            World.Log.Warning("HighLight prefab is undefined in Levels component");
            return;
        }

        var highLight = World.Instantiate(template, Vector3.Zero);
        highLight.Transform.SetParent(Transform, keepWorld: true);
        highLight.Transform.SetAsFirstSibling();
        highLight.Name = HighLightName;
        if (highLight.GetComponent<UIRect>() is { } rect)
        {
            rect.anchoredPosition = Vector2.Zero;
            rect.offsetMax = Vector2.Zero;
            rect.offsetMin = Vector2.Zero;
        }

        highLight.Transform.LocalScale = Vector3.One;

        var marker = highLight.Transform.Find(MarkerName);
        if (marker == null)
        {
            return;
        }

        var content = Transform.Parent;
        marker.SetParent(content, keepWorld: true);
        marker.LocalScale = Vector3.One;
        // The highlight's rectangle is laid out later in the frame, over the button: its place is the button's.
        var at = Transform.Position;
        marker.Position = new Vector3(at.X, at.Y + MarkerLift, at.Z);
        marker.SetAsLastSibling();
    }
}

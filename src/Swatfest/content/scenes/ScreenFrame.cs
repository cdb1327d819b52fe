using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Scenes;

/// <summary>
/// What every secondary screen shares: the garden, a tall card with the screen's name on its ribbon, a
/// BACK button under it, and the back key, both leading to the title screen.
/// </summary>
public sealed class ScreenFrame
{
    /// <summary>Reference pixels from the canvas bottom to the middle of the card.</summary>
    public const float PanelY = 700f;

    public const float BackY = 96f;

    public static readonly Vector2 BackSize = new(360f, 104f);

    private ScreenFrame(SceneObject events, UIEvents uiEvents, SceneObject canvas, Transform panel)
    {
        Events = events;
        UIEvents = uiEvents;
        Canvas = canvas;
        Panel = panel;
    }

    /// <summary>The scene's "UIEvents" object: the handlers, the load-ad start and the back key.</summary>
    public SceneObject Events { get; }

    public UIEvents UIEvents { get; }

    public SceneObject Canvas { get; }

    /// <summary>The card; its children are placed against its edges.</summary>
    public Transform Panel { get; }

    /// <summary>Offset from the card's top to just below its ribbon, where the content may start.</summary>
    public static float ContentTop => -130f;

    public static ScreenFrame Build(string canvasName, string title)
    {
        var events = new SceneObject("UIEvents");
        var uiEvents = events.Add(new UIEvents());
        events.Add(new SceneStartup());
        BackKey.Bind(events, uiEvents, nameof(UIEvents.LoadMainScene));

        var canvas = new SceneObject(canvasName);
        canvas.Add(new Canvas());
        ScreenParts.Garden(canvas.Transform);
        var panel = ScreenParts.Image("Panel", canvas.Transform, ScreenArt.Panel, ScreenParts.Bottom, new Vector2(ScreenArt.PanelWidth, ScreenArt.PanelHeight), new Vector2(0f, PanelY));
        ScreenParts.Lettered("Title", panel.Transform, title, 52f, Color.FromHex("#5E0A0A"), ScreenParts.Top, new Vector2(520f, 80f), new Vector2(0f, -ScreenArt.RibbonMiddle + 4f));

        var back = ScreenParts.Pill("BackButton", canvas.Transform, "BACK", PillButton.Blue, BackSize, ScreenParts.Bottom, new Vector2(0f, BackY), 44f);
        back.onClick.Add(uiEvents, nameof(UIEvents.LoadMainScene));
        back.SceneObject.Add(new FocusBack());
        return new ScreenFrame(events, uiEvents, canvas, panel.Transform);
    }
}

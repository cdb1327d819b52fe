using System;
using System.Collections.Generic;
using System.Numerics;
using Norvale.Swatfest.Game;
using Swatfest.Content.UI;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Dialogs;

/// <summary>
/// Builds a dialog: a panel with a title ("Title"/"Text"), an optional body ("Body") and a row of buttons
/// ("Buttons"/name, each with a "Text" label), animated by <see cref="DialogAnimations.Dialog"/>. Build it
/// under a <see cref="DialogLayer"/>, then bind the buttons and add whatever else the dialog holds.
/// </summary>
/// <example>
/// <code>
/// var exit = new DialogTemplate("ExitConfirmDialog").Title("EXIT").Body("Leave the game?")
///     .Button("YesButton", "YES").Button("NoButton", "NO").Build(layer.Transform);
/// var yes = DialogTemplate.ButtonOf(exit, "YesButton")!;
/// yes.onClick.Add(uiEvents, nameof(UIEvents.ExitConfirmDialogEvent), yes.SceneObject);
/// </code>
/// </example>
public sealed class DialogTemplate
{
    private const float ButtonHeight = 90f;
    private const float ButtonGap = 24f;
    private const float MaxButtonWidth = 240f;

    /// <summary>The flat middle of the painted ribbon, as a share of the dialog's width.</summary>
    private const float RibbonShare = 0.78f;

    private readonly string name;
    private readonly List<(string Name, string Label)> buttons = new();
    private readonly HashSet<string> leaving = new();
    private readonly HashSet<string> toMenu = new();
    private string title = "";
    private string? body;
    private Vector2 size = new(600f, 460f);
    private DialogLook look = DialogLook.Plain;

    public DialogTemplate(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
    }

    public DialogTemplate Title(string text)
    {
        title = text;
        return this;
    }

    public DialogTemplate Body(string text)
    {
        body = text;
        return this;
    }

    /// <summary>Adds a button to the row, left to right.</summary>
    /// <param name="leaves">A button that gives up (NO, NO THANKS) is painted apart from the ones that go on.</param>
    /// <param name="menu">A button back to the menus (MENU) has a colour of its own.</param>
    public DialogTemplate Button(string buttonName, string label, bool leaves = false, bool menu = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(buttonName);
        buttons.Add((buttonName, label));
        if (leaves)
        {
            leaving.Add(buttonName);
        }

        if (menu)
        {
            toMenu.Add(buttonName);
        }

        return this;
    }

    public DialogTemplate Size(float width, float height)
    {
        size = new Vector2(width, height);
        return this;
    }

    public DialogTemplate Look(DialogLook dialogLook)
    {
        look = dialogLook;
        return this;
    }

    public static Button? ButtonOf(SceneObject dialog, string buttonName) =>
        dialog.Transform.Find("Buttons/" + buttonName)?.SceneObject.GetComponent<Button>();

    public SceneObject Build(Transform? parent = null)
    {
        var root = Panel(name, parent, size, look, DialogAnimations.Dialog);
        var animator = root.GetComponent<Animator>();
        root.Add(new Dialog { animator = animator });
        TitleOf(root, size, title, look);
        if (body != null)
        {
            var bodyObject = UIParts.Rect("Body", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(size.X - 60f, size.Y - 270f), new Vector2(0f, 10f));
            UIParts.Text(bodyObject, body, 34f, look.Text, wrap: true);
        }

        ButtonRow(root, size, buttons, look, name => toMenu.Contains(name) ? look.MenuButtonSprite ?? look.ButtonSprite : leaving.Contains(name) ? look.LeaveButtonSprite ?? look.ButtonSprite : look.ButtonSprite);

        // The keys and the gamepad start on the first button that goes on, never on one that gives up.
        var goesOn = buttons.Find(b => !leaving.Contains(b.Name) && !toMenu.Contains(b.Name)).Name;
        if (goesOn != null)
        {
            ButtonOf(root, goesOn)?.SceneObject.Add(new FocusDefault());
        }

        return root;
    }

    /// <summary>The panel that every dialog starts from: image, a group for the fades, an animator.</summary>
    internal static SceneObject Panel(string name, Transform? parent, Vector2 size, DialogLook look, AnimatorController controller)
    {
        var root = UIParts.Rect(name, parent, new Vector2(0.5f, 0.5f), size);
        UIParts.Image(root, look.Panel, look.PanelSprite, catchesPointer: true);
        root.Add(new UIGroup());
        root.Add(new Animator { controller = controller });
        return root;
    }

    internal static UIText TitleOf(SceneObject root, Vector2 size, string text, DialogLook look)
    {
        // As wide as the flat of the ribbon, between its folded ends: a longer title would run onto the folds.
        var titleObject = UIParts.Rect("Title", root.Transform, new Vector2(0.5f, 1f), new Vector2(size.X * RibbonShare, 90f), new Vector2(0f, -70f));
        return UIParts.Label(titleObject, text, 48f, look.Title);
    }

    /// <param name="plate">The plate of each button by its name; the look's usual plate when not given.</param>
    internal static SceneObject ButtonRow(SceneObject root, Vector2 size, IReadOnlyList<(string Name, string Label)> row, DialogLook look, Func<string, Sprite?>? plate = null)
    {
        var width = size.X - 40f;
        var rowObject = UIParts.Rect("Buttons", root.Transform, new Vector2(0.5f, 0f), new Vector2(width, ButtonHeight + 10f), new Vector2(0f, 80f));
        if (row.Count == 0)
        {
            return rowObject;
        }

        var buttonWidth = Math.Min(MaxButtonWidth, (width - ButtonGap * (row.Count - 1)) / row.Count);
        var span = buttonWidth * row.Count + ButtonGap * (row.Count - 1);
        for (var i = 0; i < row.Count; i++)
        {
            var x = -span / 2f + buttonWidth / 2f + i * (buttonWidth + ButtonGap);
            var button = UIParts.Rect(row[i].Name, rowObject.Transform, new Vector2(0.5f, 0.5f), new Vector2(buttonWidth, ButtonHeight), new Vector2(x, 0f));
            var sprite = plate != null ? plate(row[i].Name) : look.ButtonSprite;
            UIParts.Button(button, row[i].Label, look.ButtonPlate, look.ButtonLabel, sprite);
        }

        return rowObject;
    }
}

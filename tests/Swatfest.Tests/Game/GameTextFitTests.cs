using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Norvale.Swatfest.Game;
using SkiaSharp;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// Every word of the game scene, its HUD and its dialogs fits its box in the font the window draws
/// with, at the longest values play can give them: no line runs past the sides, no block past the
/// top and bottom. Measured as the window measures: glyph advances at the font's pixel height, a
/// little spacing between letters, and the outline round them.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class GameTextFitTests
{
    /// <summary>The bold sans every build ships beside the program, which the window draws with.</summary>
    private static readonly string FontFile = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf");

    /// <summary>The window's letter spacing and outline thickness, as shares of the font size.</summary>
    private const float SpacingShare = 0.02f;
    private const float OutlineShare = 0.07f;

    /// <param name="larger">The larger-text option, which sets the HUD's and the dialogs' words a step larger.</param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTextOfThePlayFitsItsBox(bool larger)
    {
        Assert.True(File.Exists(FontFile), $"{FontFile} is missing: the window would draw with another font");
        using var typeface = SKTypeface.FromFile(FontFile);
        using var host = LevelRig.Load(30, _ => GameOptions.largerText = larger);
        host.RunSeconds(0.5f);
        var game = GameManager.instance!;
        game.SetScoreText(99999);
        foreach (var counter in game.targetsScore)
        {
            counter.scoreText!.text = "14/14";
        }

        WinDialog.instance!.SetLevelTitle("Level 30");
        WinDialog.instance.SetScore(99999f);

        // A closed dialog is not laid out; open, each gets its boxes.
        foreach (var dialog in host.World.Find("Dialogs")!.Transform.Children)
        {
            dialog.SceneObject.SetActive(true);
        }

        host.Step();

        var misfits = new List<string>();
        foreach (var root in new[] { "Hud", "Dialogs" })
        {
            foreach (var text in Texts(host.World.Find(root)!.Transform))
            {
                var problem = Misfit(typeface, text);
                if (problem != null)
                {
                    misfits.Add($"{Path(text.Transform)} \"{text.text.Replace("\n", "\\n")}\": {problem}");
                }
            }
        }

        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    private static IEnumerable<UIText> Texts(Transform root)
    {
        if (root.SceneObject.GetComponent<UIText>() is { } text && text.text.Length > 0)
        {
            yield return text;
        }

        foreach (var child in root.Children)
        {
            foreach (var inner in Texts(child))
            {
                yield return inner;
            }
        }
    }

    private static string? Misfit(SKTypeface typeface, UIText text)
    {
        var size = text.SceneObject.GetComponent<UIRect>()!.Size;
        var fontSize = text.fontSize;
        using var font = new SKFont(typeface, 100f);
        var metrics = font.Metrics;
        font.Size = fontSize * 100f / (metrics.Descent - metrics.Ascent);
        var room = size.X - (text.outline.A > 0f ? 2f * OutlineShare * fontSize : 0f);
        float Width(string line) => line.Length == 0 ? 0f : font.MeasureText(line) + SpacingShare * fontSize * (line.Length - 1);

        var lines = new List<string>();
        TextLayout.Lines(text.text, text.wrap, room, Width, lines);
        var widest = lines.Max(Width);
        if (widest > room)
        {
            return $"a line is {widest:0} wide in {room:0}";
        }

        return lines.Count * fontSize > size.Y ? $"{lines.Count} lines of {fontSize:0} in {size.Y:0}" : null;
    }

    private static string Path(Transform t) => t.Parent == null ? t.Name : Path(t.Parent) + "/" + t.Name;
}

using System.Collections.Generic;

namespace Swatfest.Platform.Drawing;

/// <summary>A text broken into lines for one box width and font size, with each line's width.</summary>
public sealed class LaidOutText
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The width of each line, in the units the layout was measured in.</summary>
    public IReadOnlyList<float> Widths => widths;

    internal void Fill(string text, bool wrap, float maxWidth, System.Func<string, float> measure)
    {
        TextLayout.Lines(text, wrap, maxWidth, measure, lines);
        widths.Clear();
        for (var i = 0; i < lines.Count; i++)
        {
            widths.Add(lines[i].Length == 0 ? 0f : measure(lines[i]));
        }
    }
}

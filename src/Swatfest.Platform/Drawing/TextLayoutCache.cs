using System;
using System.Collections.Generic;

namespace Swatfest.Platform.Drawing;

/// <summary>
/// The lines of every text drawn lately, by text, wrapping, box width and font size, so a screen
/// whose texts stay the same breaks and measures none of them again and allocates nothing. A text
/// not drawn for a whole frame is let go of, so a counting score leaves no trail of old layouts;
/// its holder is kept for the next new text.
/// </summary>
public sealed class TextLayoutCache
{
    private readonly Func<string, float, float> measure;
    private readonly Func<string, float> measureAtSize;
    private readonly Stack<LaidOutText> spare = new();
    private Dictionary<Key, LaidOutText> thisFrame = new();
    private Dictionary<Key, LaidOutText> lastFrame = new();
    private float sizeBeingLaidOut;

    /// <param name="measure">Width of a piece of text at a font size.</param>
    public TextLayoutCache(Func<string, float, float> measure)
    {
        this.measure = measure;
        measureAtSize = text => this.measure(text, sizeBeingLaidOut);
    }

    /// <summary>How many texts are held: those drawn this frame and the one before.</summary>
    public int Count => thisFrame.Count + lastFrame.Count;

    public LaidOutText Get(string text, bool wrap, float maxWidth, float fontSize)
    {
        // Without wrapping the width breaks nothing, so one layout serves every box.
        var key = new Key(text, wrap, wrap ? maxWidth : 0f, fontSize);
        if (thisFrame.TryGetValue(key, out var laidOut))
        {
            return laidOut;
        }

        if (lastFrame.Remove(key, out laidOut))
        {
            thisFrame.Add(key, laidOut);
            return laidOut;
        }

        laidOut = spare.Count > 0 ? spare.Pop() : new LaidOutText();
        sizeBeingLaidOut = fontSize;
        laidOut.Fill(text, wrap, maxWidth, measureAtSize);
        thisFrame.Add(key, laidOut);
        return laidOut;
    }

    /// <summary>Called once a frame is drawn: what was not drawn in it or the frame before goes.</summary>
    public void EndFrame()
    {
        foreach (var unused in lastFrame.Values)
        {
            spare.Push(unused);
        }

        lastFrame.Clear();
        (thisFrame, lastFrame) = (lastFrame, thisFrame);
    }

    private readonly record struct Key(string Text, bool Wrap, float Width, float Size);
}

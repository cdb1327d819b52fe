namespace Swatfest.Platform.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text in its rectangle, in reference pixels, centred vertically.</summary>
public sealed class UIText : UIGraphic
{
    public string text = "";
    public float fontSize = 36f;
    public TextAlign alignment = TextAlign.Center;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wrap;

    /// <summary>An outline drawn around the letters when its alpha is above zero.</summary>
    public Core.Color outline = Core.Color.Clear;
}

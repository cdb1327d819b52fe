using Swatfest.Platform.Drawing;
using Swatfest.Platform.Focus;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Core;

/// <summary>The UI's layout and pointer routing, and the per-frame draw list.</summary>
public sealed partial class World
{
    private DrawListBuilder drawListBuilder = null!;
    private UILayout uiLayout = null!;
    private long laidOutFrame = -1;
    private int laidOutOrder = -1;

    public UIPointer UI { get; private set; } = null!;

    /// <summary>The keyboard and gamepad focus on the UI.</summary>
    public UIFocus Focus { get; private set; } = null!;

    /// <summary>Lists what to draw now, back to front, laying the UI out first unless the frame just did.</summary>
    public DrawList BuildDrawList()
    {
        // The frame's closing layout is current unless the hierarchy changed since (a scene replaced at the end of the frame).
        if (laidOutFrame != Time.FrameCount || laidOutOrder != OrderVersion)
        {
            Layout();
        }

        return drawListBuilder.Build();
    }

    private void InitPresentation()
    {
        UI = new UIPointer(this);
        Focus = new UIFocus(this);
        drawListBuilder = new DrawListBuilder(this);
        uiLayout = new UILayout(this);
    }

    private void Layout()
    {
        uiLayout.Run();
        laidOutFrame = Time.FrameCount;
        laidOutOrder = OrderVersion;
    }
}

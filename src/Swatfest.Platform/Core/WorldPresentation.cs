using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Core;

/// <summary>The UI's layout and pointer routing, and the per-frame draw list.</summary>
public sealed partial class World
{
    private DrawListBuilder? drawListBuilder;

    public UIPointer UI { get; private set; } = null!;

    /// <summary>Lays the UI out and lists what to draw now, back to front.</summary>
    public DrawList BuildDrawList()
    {
        UILayout.Run(this);
        drawListBuilder ??= new DrawListBuilder(this);
        return drawListBuilder.Build();
    }

    private void InitPresentation()
    {
        UI = new UIPointer(this);
        drawListBuilder = new DrawListBuilder(this);
        InputRead += () =>
        {
            UILayout.Run(this);
            UI.Route();
        };
        LateUpdate += () => UILayout.Run(this);
    }
}

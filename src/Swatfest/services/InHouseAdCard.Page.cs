using Swatfest.Platform.Drawing;

namespace Norvale.Swatfest.Utility;

public sealed partial class InHouseAdCard
{
    /// <summary>What one showing of the card says: a tip or an insect fact under its heading, with a picture.</summary>
    public sealed record Page(string Title, string Text, Sprite? Picture);
}

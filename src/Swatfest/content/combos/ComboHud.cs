/*
 * Builds the two combo displays as children of the canvas it is given, each a small tree of rects,
 * a group and texts. The component that drives a display goes on its root last, because it takes
 * references to the group and texts made before it.
 */
using System.Numerics;
using Swatfest.Content.Art;
using Swatfest.Content.UI;
using Swatfest.Platform.Core;
using Swatfest.Platform.UI;

namespace Swatfest.Content.Combos;

/// <summary>What a combo shows on the HUD's canvas: the words at the swatter and the chain beside the boosters.</summary>
public static class ComboHud
{
    private static readonly Color Gold = Color.FromHex("#FFD84A");
    private static readonly Color Ink = Color.FromHex("#3E2410");

    public static void Build(Transform canvas)
    {
        Chain(canvas);
        Pop(canvas);
    }

    private static ComboChain Chain(Transform canvas)
    {
        var badge = UIParts.Rect("ComboChain", canvas, new Vector2(1f, 0f), new Vector2(230f, 84f), new Vector2(-170f, 150f));
        // Starting at alpha 0 keeps the badge hidden, and ComboChain.Shown at 0, even before
        // OnStart runs.
        var group = badge.Add(new UIGroup { alpha = 0f });
        // The sprite is requested at the rect's own 230 by 84, so change both sizes together.
        badge.Add(new UIImage { sprite = PillButton.Get(PillButton.Orange, 230f, 84f) });
        var words = UIParts.Rect("Text", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 50f), new Vector2(0f, 3f));
        var label = words.Add(new UIText { text = "COMBO x2", fontSize = 32f, color = Color.White, outline = Ink });
        return badge.Add(new ComboChain { label = label, group = group });
    }

    private static ComboPop Pop(Transform canvas)
    {
        // The line heights below, 60 and 50, add up to this 110, and each line's offset is half
        // its height.
        var pop = UIParts.Rect("ComboPop", canvas, new Vector2(0.5f, 0.5f), new Vector2(300f, 110f));
        var group = pop.Add(new UIGroup());
        var chain = UIParts.Rect("Chain", pop.Transform, new Vector2(0.5f, 1f), new Vector2(300f, 60f), new Vector2(0f, -30f));
        var chainText = chain.Add(new UIText { text = "", fontSize = 46f, color = Gold, outline = Ink });
        var bonus = UIParts.Rect("Bonus", pop.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 50f), new Vector2(0f, 25f));
        var bonusText = bonus.Add(new UIText { text = "", fontSize = 38f, color = Color.White, outline = Ink });
        return pop.Add(new ComboPop { chainText = chainText, bonusText = bonusText, group = group });
    }
}

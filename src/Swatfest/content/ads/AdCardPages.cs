/*
 * Supplies the fixed set of pages for the in-house card: AdCardTemplate.AddTo calls All once per
 * card it builds and hands the array to the client, which holds it from then on.
 */
using Norvale.Swatfest.Utility;
using Swatfest.Content.Art;

namespace Swatfest.Content.Ads;

/// <summary>What the break card says, one page a showing: tips for the play between facts about the garden's bugs.</summary>
public static class AdCardPages
{
    public const string Fact = "DID YOU KNOW?";
    public const string Tip = "TIP";

    /// <summary>
    /// Builds a new array on each call. Insects are looked up by string, so the compiler won't
    /// catch a misspelt name, and [0] needs at least one frame. The words wrap at size 32 in a box
    /// 470 (560 - 90) by 170, so keep new ones short.
    /// </summary>
    public static InHouseAdCard.Page[] All() =>
    [
        new(Fact, "A spider is not an insect at all: it has eight legs, and insects have six.", InsectArt.Frames("Spider")[0]),
        new(Tip, "Look at the targets before you swipe: every wrong bug costs a life.", InsectArt.Frames("Ladybird")[0]),
        new(Fact, "An ant can carry many times its own weight all the way home.", InsectArt.Frames("Ant")[0]),
        new(Tip, "One long swipe can smash several wanted bugs. Line them up!", InsectArt.Frames("Beetle")[0]),
        new(Fact, "A fly sees nearly all the way round itself, which is why it is so hard to swat.", InsectArt.Frames("Fly")[0]),
        new(Tip, "A busy lawn? The hourglass stops every bug and the clock for a while.", InsectArt.Frames("Bee")[0]),
        new(Fact, "Moths fly by night and steer by the light of the moon.", InsectArt.Frames("Moth")[0]),
        new(Fact, "Cockroaches have lived on Earth since long before the dinosaurs.", InsectArt.Frames("Cockroach")[0]),
    ];
}

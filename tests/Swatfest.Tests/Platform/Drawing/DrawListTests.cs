/*
 * Runs small scenes in a headless host and checks what a drawn frame holds: item order, alpha,
 * particles, the view's shake and the shade of the margins; sound sources are checked by the plays
 * they record. Each test builds its objects, hands the root ones to Start, then changes them or
 * advances time before looking again. SpriteAt makes world sprites and Image makes canvas images,
 * so both kinds can meet in one draw list.
 */
using System.Linq;
using System.Numerics;
using Swatfest.Platform.Audio;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;
using static Swatfest.Tests.Platform.UITestScene;

namespace Swatfest.Tests.Platform.Drawing;

public sealed class DrawListTests
{
    /// <summary>
    /// Its painter does nothing, because these tests read the draw items and not the pixels.
    /// </summary>
    private static readonly Sprite Dot = new("dot", 4, 4, 4f, new Vector2(0.5f, 0.5f), (_, _, _) => { });

    private static SceneObject SpriteAt(string name, int sortingOrder, Transform? parent = null)
    {
        var o = new SceneObject(name, parent);
        o.Add(new SpriteRenderer { sprite = Dot, sortingOrder = sortingOrder });
        return o;
    }

    private static SceneObject Image(string name, SceneObject parent)
    {
        var o = Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        o.Add(new UIImage());
        return o;
    }

    [Fact]
    public void WorldBySortingOrderThenHierarchyThenCanvasesBySortOrder()
    {
        var high = SpriteAt("High", 5);
        var low = SpriteAt("Low", 0);
        var lowLater = SpriteAt("LowLater", 0);
        var overlay = Canvas("Overlay", sortOrder: 50);
        var cursor = Image("Cursor", overlay);
        var hud = Canvas("Hud", sortOrder: 0);
        var back = Image("Back", hud);
        var front = Image("Front", hud);
        // The roots are given out of drawing order on purpose: High comes before Low, and the
        // canvas with sort order 50 before the one with 0. Drawing by hierarchy alone would fail.
        using var host = Start(high, low, lowLater, overlay, hud);

        // Moved after the start, so the draw order has to follow a later change of siblings: Front
        // now comes before Back.
        front.Transform.SetAsFirstSibling();
        var keys = host.Draw().Items.Select(i => i.Key).ToList();

        // Low and LowLater tie at 0 and keep their hierarchy order, High follows with 5, then come
        // the canvases, Hud at 0 before Overlay at 50.
        var expected = new[] { low, lowLater, high, front, back, cursor }.Select(o => host.World.DrawOrder.KeyOf(o).Order).ToList();
        Assert.Equal(expected, keys.Select(k => k.Order));
        // The items must already arrive sorted by their whole key, not just by the Order part
        // compared above.
        Assert.Equal(keys.OrderBy(k => k).ToList(), keys);
        Assert.True(host.World.DrawOrder.KeyOf(front) < host.World.DrawOrder.KeyOf(back));
        Assert.True(host.World.DrawOrder.KeyOf(back) < host.World.DrawOrder.KeyOf(cursor));
        Assert.True(host.World.DrawOrder.KeyOf(high) < host.World.DrawOrder.KeyOf(front));
        Assert.True(host.World.DrawOrder.KeyOf(low) < host.World.DrawOrder.KeyOf(lowLater));
    }

    [Fact]
    public void GroupAlphaAndInactiveObjectsShapeWhatIsDrawn()
    {
        var hud = Canvas("Hud");
        var panel = Rect("Panel", hud, new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        panel.Add(new UIGroup { alpha = 0.5f });
        var image = Image("Img", panel);
        var hidden = Image("Hidden", hud);
        hidden.SetActive(false);
        using var host = Start(hud);

        // Single also proves that the deactivated image adds no item.
        var item = Assert.Single(host.Draw().Items);
        Assert.Equal(0.5f, item.Color.A, 3);
        Assert.Equal(10f / 128f, item.Size.X, 4);
        _ = image;
    }

    [Fact]
    public void AParticleBurstEmitsItsCountAfterTheDelayAndDiesAfterItsLifetime()
    {
        var o = new SceneObject("Burst");
        var effect = o.Add(new ParticleEffect { sprite = Dot, startDelay = 0.5f, burstCount = 16, lifetime = 1f, gravity = 2f });
        using var host = Start(o);

        // The checks fall at about 0.4, 0.6 and 1.65 seconds: before the 0.5 delay ends, just
        // after the burst, and past 1.5, when particles born at 0.5 have used up their one second.
        host.RunSeconds(0.4f);
        Assert.Empty(effect.Particles);
        // An effect still waiting out its delay counts as playing, so an empty particle list alone
        // does not mean it has finished.
        Assert.True(effect.IsPlaying);
        host.RunSeconds(0.2f);
        Assert.Equal(16, effect.Particles.Count);
        Assert.Equal(16, host.Draw().Items.Count(i => i.Kind == DrawKind.Sprite));
        host.RunSeconds(1.05f);
        Assert.Empty(effect.Particles);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void VibrationShakesTheViewBriefly()
    {
        using var host = Start(new SceneObject("Empty"));
        Assert.Equal(Vector2.Zero, host.Draw().ShakeOffset);
        host.World.Device.Vibrate();
        host.Step(2);
        Assert.NotEqual(Vector2.Zero, host.Draw().ShakeOffset);
        host.RunSeconds(0.3f);
        Assert.Equal(Vector2.Zero, host.Draw().ShakeOffset);
        // One request is counted once, however many frames the shake lasted.
        Assert.Equal(1, host.Vibrations);
    }

    /// <summary>
    /// The veils that shade the margins, each as it is drawn (its group's alpha, hidden or not), laid one
    /// over the other in drawing order whatever their order in the hierarchy; other images leave them bare.
    /// </summary>
    [Fact]
    public void TheMarginsTakeTheShadeOfTheVeilsAsTheyAreDrawn()
    {
        var under = Canvas("Under", sortOrder: 0);
        var over = Canvas("Over", sortOrder: 10);
        var plain = Image("Plain", under);
        // Left active throughout without shadesMargins, so any red in the shade would show that an
        // ordinary image had leaked into it.
        plain.GetComponent<UIImage>()!.color = Color.Red;
        var group = Rect("Group", under, new Vector2(0.5f, 0.5f), new Vector2(100, 100));
        var fade = group.Add(new UIGroup { alpha = 0.5f });
        var dark = Image("Dark", group).GetComponent<UIImage>()!;
        (dark.color, dark.shadesMargins) = (Color.Black, true);
        var light = Image("Light", over).GetComponent<UIImage>()!;
        (light.color, light.shadesMargins) = (Color.White.WithAlpha(0.5f), true);
        // Over is handed in before Under although it is drawn later, so hierarchy order and
        // drawing order disagree.
        using var host = Start(over, under);
        light.SceneObject.SetActive(false);
        dark.SceneObject.SetActive(false);
        Assert.Equal(Color.Clear, host.Draw().MarginShade);

        dark.SceneObject.SetActive(true);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), host.Draw().MarginShade);

        // Half white over half black: three quarters covered, two thirds of that white.
        light.SceneObject.SetActive(true);
        var both = host.Draw().MarginShade;
        Assert.Equal(0.75f, both.A, 4);
        // The order shows here: black laid over white would cover the same 0.75 but leave only a
        // third of white, 0.25 / 0.75, instead of 0.5 / 0.75.
        Assert.Equal(2f / 3f, both.R, 4);
        Assert.Equal(both.R, both.B);

        // The dark veil stays active, but its group's zero alpha takes it out of the mix and
        // leaves the white one's own half cover.
        fade.alpha = 0f;
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), host.Draw().MarginShade);
    }

    [Fact]
    public void SoundSourcesRecordWhatTheyPlayAndOneShotsOverlap()
    {
        var o = new SceneObject("Player");
        var music = o.Add(new SoundSource { loop = true, mute = true });
        var effects = o.Add(new SoundSource());
        using var host = Start(o);
        var tune = new SoundClip("Tune", new float[44100]);
        var pop = new SoundClip("Pop", new float[4410]);

        music.clip = tune;
        music.Play();
        effects.PlayOneShot(pop);
        effects.PlayOneShot(pop);
        // A null clip is accepted and leaves no trace: three plays are recorded and three commands
        // queued, not four.
        effects.PlayOneShot(null);

        // The muted music is recorded like any other play, with its mute flag, and the second pop
        // does not replace the first.
        Assert.Equal(new[] { ("Tune", false, true), ("Pop", true, false), ("Pop", true, false) }, host.World.Audio.Played.Select(p => (p.Clip, p.OneShot, p.Muted)));
        Assert.Equal(3, host.World.Audio.DrainCommands().Count);
        Assert.True(music.IsPlaying);
        host.RunSeconds(5f);
        // A looping source plays on with no further call until Stop ends it.
        Assert.True(music.IsPlaying);
        music.Stop();
        Assert.False(music.IsPlaying);
    }
}

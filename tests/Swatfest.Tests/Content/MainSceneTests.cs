using System.Linq;
using Swatfest.Content;
using Swatfest.Content.Sound;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Xunit;

namespace Swatfest.Tests.Content;

[Collection(GameStatics.Name)]
public sealed class MainSceneTests
{
    /// <summary>
    /// The reset comes before the host is built, so that state left by an earlier test does not
    /// reach the new scene. The caller owns the returned host and disposes it.
    /// </summary>
    private static HeadlessHost StartMain()
    {
        GameStatics.Reset();
        var host = new HeadlessHost();
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.Step();
        return host;
    }

    private static System.Numerics.Vector3 CentreOf(HeadlessHost host, string name) => host.World.Find(name)!.Transform.Position;

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TitleScreenSaysSoWhenNothingCanBeSaved(bool savesToDisk, bool notice)
    {
        // The start-up is written out here because whether saving works must be told to the host's
        // constructor.
        GameStatics.Reset();
        using var host = new HeadlessHost(savesToDisk: savesToDisk);
        GameScenes.Register(host.World);
        host.Start(GameScenes.First);
        host.Step();

        var line = host.World.Find("SavingOff");
        // With saving available the line's object must be missing altogether, not merely hidden.
        Assert.Equal(notice, line is not null);
        if (notice)
        {
            Assert.Contains(host.Draw().Items, i => i.Kind == DrawKind.Text && i.Text == "SAVING IS OFF: NO FOLDER FOR PROGRESS");
        }
    }

    /// <summary>The buttons' own scenes are reached in <see cref="UI.ScreenNavigationTests"/>.</summary>
    [Fact]
    public void PlayLooksPressedWhileHeldAndAPressThatLeavesItIsNoClick()
    {
        using var host = StartMain();
        host.RunSeconds(0.5f);
        var play = host.World.Find("PlayButton")!;
        var image = play.GetComponent<UIImage>()!;
        // A function rather than a value: each call draws anew, so the colour read is the current
        // one. Single also fails the test if the button's sprite is drawn twice or not at all.
        var playItem = () => host.Draw().Items.Single(i => i.Kind == DrawKind.Image && i.Sprite == image.sprite);
        var upColour = playItem().Color;

        // The press starts on the button but the pointer is on the badge when it is released, so
        // the press must not count as a click.
        host.PressAtWorld(play.Transform.Position);
        var heldColour = playItem().Color;
        host.MoveToWorld(CentreOf(host, "TitleBadge"));
        host.Release();

        Assert.True(heldColour.R < upColour.R && heldColour.G < upColour.G, $"held {heldColour}, up {upColour}");
        Assert.Equal(upColour, playItem().Color);
        // A second of play gives a wrongly taken click time to change the scene before the scene
        // is checked.
        host.RunSeconds(1f);
        Assert.Equal("Main", host.World.ActiveScene);
        Assert.DoesNotContain(host.World.Audio.Played, p => p.Clip == GameSounds.ButtonClick().Name);
    }

    [Fact]
    public void TheGardenIsBehindEverythingAndEachWordOnTopOfItsPicture()
    {
        using var host = StartMain();

        var items = host.Draw().Items.ToList();
        int IndexOfText(string text) => items.FindIndex(i => i.Kind == DrawKind.Text && i.Text == text);
        int IndexOfPicture(string name) => items.FindIndex(i => i.Kind == DrawKind.Image && i.Sprite!.Name.StartsWith(name));

        // Index 0 means painted first, and so behind all the rest.
        Assert.Equal(0, IndexOfPicture("garden-background"));
        Assert.True(IndexOfText("SWATFEST") > IndexOfPicture("title-badge"));
        Assert.True(IndexOfText("TAP \u00b7 SWIPE \u00b7 SMASH!") > IndexOfPicture("title-ribbon"));
        // The button's picture is found by the very sprite its component holds, not by a name.
        var playPill = items.FindIndex(i => i.Sprite == host.World.Find("PlayButton")!.GetComponent<UIImage>()!.sprite);
        Assert.True(IndexOfText("PLAY") > playPill);

        // The background covers the view's 10 units from edge to edge, and nothing was painted headless.
        Assert.Equal(10f, items[0].Size.Y, 3);
        // (The cursor's sprites are shared with the art tests, which paint them on purpose.)
        Assert.All(items.Where(i => i.Sprite != null && !i.Sprite.Name.StartsWith("Hud.")), i => Assert.False(i.Sprite!.IsPainted));
    }

    // The game paints these ahead, while its window opens; a picture the screen gains and the
    // list misses would be painted late, one a picture the screen dropped would be painted for nothing.
    [Fact]
    public void ThePicturesPaintedAheadAreExactlyTheTitleScreensOwn()
    {
        using var host = StartMain();
        // The swatter shows once the pointer is over the window.
        host.MoveTo(new System.Numerics.Vector2(10f, 10f));
        var drawn = host.Draw().Items
            .Where(i => i.Sprite != null)
            .Select(i => i.Sprite!)
            .Distinct()
            .OrderBy(s => s.Name)
            .ToArray();

        Assert.Equal(drawn, Swatfest.Content.Scenes.MainScene.Pictures().OrderBy(s => s.Name).ToArray());
    }
}

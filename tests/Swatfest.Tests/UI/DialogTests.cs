/*
 * Checks how a dialog and its backdrop behave when shown, hidden, shown twice or hidden while
 * closed. The dialog tests work on a DialogScene, whose dialogs share one backdrop, and step the
 * host by hand because flags change at once while animations and advertising events need frames.
 * The backdrop tests build scenes of their own to check which backdrop becomes BlackArea.instance
 * and what happens when it has no animator.
 */
using System;
using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Data;
using Xunit;

namespace Swatfest.Tests.UI;

/// <summary>
/// xUnit creates the class anew for each test and theory row, so no open dialog carries over; the
/// shared collection keeps the cases from running side by side on the same static singletons.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DialogTests : IDisposable
{
    private readonly DialogScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The two flags are independent: with (true, false) the click count is one up after Show and
    /// still one up after Hide.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Showing_pops_the_dialog_in_over_the_dimmed_backdrop_and_hiding_shrinks_it_away_and_raises_the_scene_s_ad_event(bool clickIn, bool clickOut)
    {
        var dialog = scene.First;
        var clicks = scene.Clicks;

        dialog.Show(clickIn);

        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.True(dialog.visible);
        Assert.True(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.Equal(clicks + (clickIn ? 1 : 0), scene.Clicks);
        // The visible flag and the backdrop change inside Show, but the animator's state is read
        // only after a frame has run.
        scene.Host.Step();
        Assert.Equal("Open", Animator(dialog).CurrentStateName);
        scene.Host.RunSeconds(DialogAnimations.PopSeconds + 0.05f);
        Assert.Equal(1f, dialog.Transform.LocalScale.X, 4);
        Assert.Equal(DialogAnimations.BackdropDim, scene.BackdropAlpha, 4);

        // The window's bars beside the view are dimmed with it.
        Assert.Equal(DialogAnimations.BackdropDim, scene.Host.World.BuildDrawList().MarginShade.A, 4);

        // Counted after Show and before Hide, so the one extra request below belongs to hiding.
        var ads = scene.AdRequests;
        dialog.Hide(clickOut);

        Assert.Equal(clicks + (clickIn ? 1 : 0) + (clickOut ? 1 : 0), scene.Clicks);
        Assert.False(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.False(dialog.visible);
        // The object stays active while it shrinks, though the dialog already counts as closed; it
        // goes off once ShrinkSeconds have run.
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Equal(Color.Clear, scene.Host.World.BuildDrawList().MarginShade);
        scene.Host.Step();
        Assert.Equal("Close", Animator(dialog).CurrentStateName);
        Assert.Equal(ads + 1, scene.AdRequests);
        scene.Host.RunSeconds(DialogAnimations.ShrinkSeconds + 0.05f);
        Assert.False(dialog.SceneObject.ActiveSelf);
        Assert.False(dialog.visible);
    }

    [Fact]
    public void Showing_an_open_dialog_runs_every_step_again()
    {
        scene.First.Show(true);
        scene.Host.Step();
        // With the backdrop taken away separately, the second Show must bring it back rather than
        // return early for an open dialog.
        scene.Backdrop.Hide();

        scene.First.Show(true);

        Assert.Equal(2, scene.Clicks);
        Assert.True(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.True(scene.First.visible);
    }

    [Fact]
    public void Hiding_a_closed_dialog_still_takes_the_backdrop_away_and_raises_the_ad_event_but_leaves_it_off()
    {
        // Second supplies a backdrop for First to take away, and is shown without a click so that
        // the single click counted below comes from Hide(true).
        scene.Second.Show(false);
        var ads = scene.AdRequests;

        scene.First.Hide(true);
        scene.Host.Step();

        Assert.Equal(1, scene.Clicks);
        Assert.False(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.Equal(ads + 1, scene.AdRequests);
        Assert.False(scene.First.SceneObject.ActiveSelf);
        Assert.True(scene.Second.visible);
    }

    [Fact]
    public void Of_two_open_dialogs_hiding_one_takes_the_one_backdrop_away_from_both()
    {
        scene.First.Show(false);
        scene.Second.Show(false);
        scene.Host.RunSeconds(0.5f);

        // The backdrop keeps no count of the dialogs using it: this one Hide switches it off while
        // Second stays open.
        scene.First.Hide(false);
        scene.Host.RunSeconds(0.5f);

        Assert.False(scene.Backdrop.SceneObject.ActiveSelf);
        Assert.False(scene.First.SceneObject.ActiveSelf);
        Assert.True(scene.Second.SceneObject.ActiveSelf);
        Assert.True(scene.Second.visible);
        Assert.Equal("Open", Animator(scene.Second).CurrentStateName);
    }

    [Fact]
    public void A_dialog_s_first_showing_counts_as_open_although_it_starts_only_then()
    {
        // DialogScene switched the dialog off before the first frame, so its start runs only after
        // this Show and must not clear the visible flag.
        scene.First.Show(false);
        scene.Host.Step(2);

        Assert.True(scene.First.visible);
    }

    [Fact]
    public void The_buttons_of_a_built_dialog_are_found_by_name_and_pressed_where_they_are_drawn()
    {
        var presses = 0;
        scene.First.Show(false);
        scene.Host.RunSeconds(0.5f);
        var yes = DialogTemplate.ButtonOf(scene.First.SceneObject, "YesButton")!;
        yes.onClick.AddListener(() => presses++);

        scene.Host.TapScreen(scene.Host.WorldToScreen(yes.Transform.Position));
        // A tap on the other button must not reach the YES listener, so the count stays at 1.
        scene.Host.TapScreen(scene.Host.WorldToScreen(DialogTemplate.ButtonOf(scene.First.SceneObject, "NoButton")!.Transform.Position));

        Assert.Equal(1, presses);
        Assert.Equal("YES", yes.SceneObject.Transform.Find("Text")!.SceneObject.GetComponent<UIText>()!.text);
        Assert.Equal("FIRST", scene.First.Transform.Find("Title/Text")!.SceneObject.GetComponent<UIText>()!.text);
    }

    [Fact]
    public void A_button_that_gives_up_wears_the_look_s_leaving_plate()
    {
        // These sprites draw nothing; they serve as distinct objects for the identity checks
        // below.
        var go = new Swatfest.Platform.Drawing.Sprite("go", 4, 4, 4f, System.Numerics.Vector2.Zero, (_, _, _) => { });
        var leave = new Swatfest.Platform.Drawing.Sprite("leave", 4, 4, 4f, System.Numerics.Vector2.Zero, (_, _, _) => { });
        var look = DialogLook.Plain with { ButtonSprite = go, LeaveButtonSprite = leave };
        var dialog = new DialogTemplate("Quit").Look(look).Button("YesButton", "STAY").Button("NoButton", "QUIT", leaves: true).Build();

        UIImage Plate(string name) => DialogTemplate.ButtonOf(dialog, name)!.GetComponent<UIImage>()!;
        Assert.Same(go, Plate("YesButton").sprite);
        Assert.Same(leave, Plate("NoButton").sprite);
    }

    private static Animator Animator(Dialog dialog) => dialog.GetComponent<Animator>()!;
}

[Collection(GameStatics.Name)]
public sealed class BlackAreaTests : IDisposable
{
    /// <summary>
    /// No DialogScene does the resetting here, so the class clears the statics itself before and
    /// after each test.
    /// </summary>
    public BlackAreaTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void The_scene_s_first_backdrop_is_the_one_and_the_next_scene_s_takes_over_when_it_goes()
    {
        using var host = new HeadlessHost();
        // Near is listed first and must win over Far; the parent's name tells the backdrops apart.
        host.World.Scenes.Register("A", _ => new[] { DialogLayer.Build("Near"), DialogLayer.Build("Far") });
        host.World.Scenes.Register("B", _ => new[] { DialogLayer.Build("Next") });
        host.Start("A");

        Assert.Equal("Near", BlackArea.instance!.Transform.Parent!.Name);
        Assert.False(BlackArea.instance.SceneObject.ActiveSelf);

        host.World.LoadSceneNow("B");

        Assert.Equal("Next", BlackArea.instance!.Transform.Parent!.Name);
    }

    [Fact]
    public void A_backdrop_without_an_animator_never_shows_but_is_still_switched_off()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ =>
        {
            var backdrop = new SceneObject("BlackArea");
            backdrop.AddComponent<BlackArea>();
            return new[] { backdrop };
        });
        host.Start("A");
        var blackArea = BlackArea.instance!;

        blackArea.Show();
        Assert.False(blackArea.SceneObject.ActiveSelf);

        // Show left the object off, so it is switched on by hand; otherwise the last check would
        // pass without Hide doing anything.
        blackArea.SetActiveTrue();
        blackArea.Hide();
        Assert.False(blackArea.SceneObject.ActiveSelf);
    }
}

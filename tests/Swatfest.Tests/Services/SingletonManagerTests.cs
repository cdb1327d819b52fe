/*
 * Checks how the singleton manager turns templates into persistent objects: when it copies one,
 * how a surplus copy gives way, and what it does with unset templates or none. Scenes are
 * registered with a manager holding the given templates, and loading a scene makes it work through
 * them. Results are read from the static instances, the host's log and a search by object name.
 * Since those instances are static, they are reset around each test.
 */
using System.Linq;
using System.Numerics;
using Norvale.Swatfest.Utility;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.Services;
using Swatfest.Tests.Data;
using Xunit;

namespace Swatfest.Tests.Services;

[Collection(GameStatics.Name)]
public sealed class SingletonManagerTests : System.IDisposable
{
    /// <summary>
    /// Both texts are compared whole with logged messages, so they must equal the wording in the
    /// game code.
    /// </summary>
    private const string LevelsLoaded = "Loading data of the levels";
    private const string Undefined = "Undefined value is found in SingletonManager component";

    public SingletonManagerTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>
    /// The levels manager loads its records at creation, even as a duplicate that then gives way, so the
    /// log tells how many copies the second scene's manager made.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_active_object_of_the_template_s_name_is_not_copied_again_a_switched_off_one_is_and_the_copy_gives_way(bool switchedOff, int loads)
    {
        using var host = new HeadlessHost();
        var template = Holder<LevelsManager>("LevelsManager");
        Register(host, "A", template);
        Register(host, "B", template);
        host.Start("A");
        var first = LevelsManager.instance!;

        // Case false leaves the first manager on, B makes no copy and one load is logged. Case
        // true switches it off, B makes a copy that logs a second load and then gives way.
        first.SceneObject.SetActive(!switchedOff);
        host.World.LoadSceneNow("B");

        Assert.Equal(loads, host.Logged.Count(e => e.Message == LevelsLoaded));
        Assert.Same(first, LevelsManager.instance);
        // Instance identity alone would miss a surplus copy left in the world, so the objects are
        // counted too.
        Assert.Single(Named(host.World, "LevelsManager"));
    }

    [Fact]
    public void The_switched_off_loader_is_copied_the_copy_gives_way_and_the_loader_still_serves_the_next_change()
    {
        using var run = new GameRun();
        run.Host.Start("Main");
        run.RunChange();
        var loader = run.Loader;
        Assert.False(loader.SceneObject.ActiveSelf);

        // Loads past the loader, so it is still switched off when the singleton manager of
        // Settings looks for it.
        run.World.LoadSceneNow("Settings");

        Assert.Same(loader, SceneLoader.instance);
        Assert.Single(Named(run.World, "SceneLoader"));
        run.Go("Levels");
        Assert.Equal(new string('+', 10) + new string('-', 10), run.RunChange().Pattern);
        Assert.Equal("Levels", run.World.ActiveScene);
    }

    [Fact]
    public void An_unset_template_is_warned_about_and_the_next_one_is_still_made_named_and_turned_like_its_template()
    {
        using var host = new HeadlessHost();
        var template = Holder<PrefabsManager>("PrefabsManager");
        // An unusual angle tells a rotation taken from the template from a default one.
        template.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // The unset entry comes first, so the second template is made only if the manager carries
        // on after the warning.
        Register(host, "A", null, template);

        host.Start("A");

        Assert.Single(host.Logged, e => e.Level == LogLevel.Warning && e.Message == Undefined);
        var copy = Assert.Single(Named(host.World, "PrefabsManager"));
        Assert.Same(PrefabsManager.instance, copy.GetComponent<PrefabsManager>());
        Assert.Equal(30f, copy.Transform.LocalEulerAngles.Z);
        Assert.Equal(Vector3.Zero, copy.Transform.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_templates_make_nothing_and_warn_of_nothing(bool absent)
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ =>
        {
            var manager = new SceneObject("SingletonManager");
            // Null and an empty array must behave alike: no copies, and no warning, which belongs
            // to an unset entry inside a list.
            manager.Add(new SingletonManager { values = absent ? null : System.Array.Empty<SceneObject?>() });
            return new[] { manager };
        });

        host.Start("A");

        // The singleton manager itself is the one root left.
        Assert.Single(host.World.Roots);
        Assert.DoesNotContain(host.Logged, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// Builds a new singleton manager on each load but hands it the same template objects, so
    /// scenes A and B can share one template.
    /// </summary>
    private static void Register(HeadlessHost host, string scene, params SceneObject?[] templates) =>
        host.World.Scenes.Register(scene, _ =>
        {
            var manager = new SceneObject("SingletonManager");
            manager.Add(new SingletonManager { values = templates });
            return new[] { manager };
        });

    private static SceneObject Holder<T>(string name) where T : Component, new()
    {
        var holder = new SceneObject(name);
        holder.AddComponent<T>();
        return holder;
    }

    /// <summary>
    /// Finds switched-off objects as well, which the loader test relies on. The IsAlive check
    /// leaves out destroyed ones that the visit may still reach.
    /// </summary>
    internal static SceneObject[] Named(World world, string name)
    {
        var found = new System.Collections.Generic.List<SceneObject>();
        world.VisitAll(o =>
        {
            if (o.IsAlive && o.Name == name)
            {
                found.Add(o);
            }
        });
        return found.ToArray();
    }
}

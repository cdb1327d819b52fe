/*
 * Builds scene "S" around one root object, runs it on a headless host with a fixed frame length,
 * and supplies the Recorder component whose methods clip events call by name.
 */
using System.Collections.Generic;
using Swatfest.Platform.Animation;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;

namespace Swatfest.Tests.Platform.Animation;

/// <summary>A one-object scene around an animator, and a component that notes the events it gets.</summary>
internal static class AnimatorRig
{
    public static HeadlessHost Start(SceneObject root, float frame = 1f / 60f) => Start(root, new FixedClock(frame));

    public static HeadlessHost Start(SceneObject root, FixedClock clock)
    {
        var host = new HeadlessHost(clock: clock);
        // The callback hands back the caller's own root, so references taken from Object before
        // Start still point at the live objects.
        host.World.Scenes.Register("S", _ => new[] { root });
        host.Start("S");
        return host;
    }

    public static (SceneObject Root, Animator Animator) Object(AnimatorController controller, string name = "A")
    {
        var root = new SceneObject(name);
        var animator = root.Add(new Animator { controller = controller });
        return (root, animator);
    }

    /// <summary>A controller with one state playing <paramref name="clip"/>.</summary>
    public static AnimatorController Playing(AnimationClip clip) => new AnimatorController().State(clip.Name, clip);
}

public sealed class Recorder : Component
{
    public readonly List<string> calls = new();

    public void Hit() => calls.Add("hit");

    public void Say(string word) => calls.Add(word);

    /// <summary>
    /// Called from a clip event, this switches off the very object whose animator is playing that
    /// clip.
    /// </summary>
    public void SetActiveFalse() => SceneObject.SetActive(false);
}

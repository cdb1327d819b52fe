/*
 * Writes its lifecycle calls as "label.event" strings into a journal list, so a test can compare
 * their order. Several probes can be given one list, where label tells their entries apart. Set
 * label, journal and lookFor before creation, since OnCreate already reads them.
 */
using System.Collections;
using System.Collections.Generic;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;

namespace Swatfest.Tests.Platform;

/// <summary>A component that writes every lifecycle call into a shared journal.</summary>
public sealed class Probe : Component
{
    public List<string> journal = new();
    public string label = "";
    public Probe? partner;
    public SceneObject? looked;
    public string lookFor = "";

    protected override void OnCreate()
    {
        journal.Add($"{label}.create");
        // An empty lookFor skips the search and leaves looked null; otherwise looked keeps what
        // World.Find returned at creation time.
        if (lookFor.Length > 0)
        {
            looked = World.Find(lookFor);
        }
    }

    protected override void OnStart() => journal.Add($"{label}.start");

    protected override void OnUpdate() => journal.Add($"{label}.update");

    protected override void OnEnable() => journal.Add($"{label}.enable");

    protected override void OnDisable() => journal.Add($"{label}.disable");

    protected override void OnDestroyed() => journal.Add($"{label}.destroy");

    public void Ping() => journal.Add($"{label}.ping");

    public IEnumerator Waiter()
    {
        journal.Add($"{label}.seq0");
        yield return new WaitSeconds(0.5f);
        journal.Add($"{label}.seq1");
    }
}

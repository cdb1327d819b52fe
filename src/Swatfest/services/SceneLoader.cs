using System;
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Swatfest.Platform.Core;
using Swatfest.Platform.Sequences;
using Swatfest.Platform.UI;

namespace Norvale.Swatfest.Utility;

/// <summary>
/// Covers every scene change with an overlay that fades in, lets the new scene replace the old one
/// behind it, and fades out again. It lives on a persistent object that carries the overlay; the object
/// is on only while a change is under way.
/// </summary>
public sealed partial class SceneLoader : Component
{
    private const float StepDelay = 0.03f;
    private const float StepAlpha = 0.1f;
    private const float MaxPaintingWait = 3f;

    public static SceneLoader? instance;


    /// <summary>True while <see cref="instance"/> is a live component of a running scene.</summary>

    [MemberNotNullWhen(true, nameof(instance))]

    public static bool Live => instance.IsLive();

    public UIGroup? canvasGroup;

    [NotCloned]
    private Action<string>? sceneLoadedHandler;

    /// <summary>
    /// From a request, or from any load that the overlay covers, until the reveal that follows has ended.
    /// Two fades over one overlay would fight each other, and a second load would cut the first one's
    /// reveal short, so a request made meanwhile is turned down.
    /// </summary>
    [NotCloned]
    private bool changeUnderWay;

    [NotCloned]
    private Sequence? running;

    /// <summary>Counts the loads seen, so a change can tell that its own load never happened.</summary>
    [NotCloned]
    private int loadsSeen;

    public bool IsChangeUnderWay => changeUnderWay;

    protected override void OnCreate()
    {
        if (!PersistentSingleton.Claim(ref instance, this))
        {
            return;
        }
        canvasGroup ??= GetComponent<UIGroup>();
        sceneLoadedHandler = scene => OnSceneLoaded(scene, SceneLoadMode.SINGLE);
        World.SceneLoaded += sceneLoadedHandler;
    }

    protected override void OnDestroyed()
    {
        if (instance == this && sceneLoadedHandler != null)
        {
            World.SceneLoaded -= sceneLoadedHandler;
            sceneLoadedHandler = null;
        }
    }

    protected override void OnDisable()
    {
        // Switched off, the overlay's sequences have stopped: whatever change was running is over.
        changeUnderWay = false;
        running = null;
    }

    /// <summary>The caller runs this as a timed sequence of its own; the fades and the load run on the loader.</summary>
    public IEnumerator LoadScene(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            // Nothing to load: the loader is switched on and that is all.
            SceneObject.SetActive(true);
            yield return null;
            yield break;
        }

        if (changeUnderWay)
        {
            World.Log.Info($"SceneLoader: \"{sceneName}\" is not loaded, another scene change is under way");
            yield break;
        }

        changeUnderWay = true;
        SceneObject.SetActive(true);
        running = StartSequence(Change(sceneName));
        yield return running;
    }

    public IEnumerator CanvasFade(FadeType fadeType)
    {
        if (canvasGroup == null)
        {
            yield break;
        }

        canvasGroup.blocksInput = true;
        var delay = StepDelay;
        var alphaOffset = fadeType == FadeType.FADE_IN ? StepAlpha : -StepAlpha;
        while (fadeType == FadeType.FADE_IN ? canvasGroup.alpha < 1f : canvasGroup.alpha > 0f)
        {
            yield return new WaitSeconds(delay);

            // The new scene's pictures are painted behind the dark cover: it starts to lift once
            // they are (or, should painting stall, a while later).
            for (var waited = 0f; fadeType == FadeType.FADE_OUT && canvasGroup.alpha >= 1f && World.Screen.PicturesBeingPainted > 0 && waited < MaxPaintingWait; waited += World.Time.DeltaTime)
            {
                yield return null;
            }

            canvasGroup.alpha += alphaOffset;
        }

        canvasGroup.blocksInput = false;
        if (fadeType == FadeType.FADE_OUT)
        {
            changeUnderWay = false;
            running = null;
            SceneObject.SetActive(false);

            // The moment the new scene can be seen whole: what a watcher from outside waits for.
            World.Log.Info($"Scene \"{World.ActiveScene}\" revealed");
        }
    }

    public void OnSceneLoaded(string scene, SceneLoadMode mode)
    {
        loadsSeen++;

        // Whatever was fading, the scene now in place is the one to reveal.
        running?.Stop();
        running = null;
        if (canvasGroup == null)
        {
            changeUnderWay = false;
            return;
        }

        // Switched off, the overlay covers nothing, and a fade could not run on it: there is nothing to
        // reveal. Made opaque here, it would black the screen out the next time it is switched on.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        changeUnderWay = true;
        canvasGroup.alpha = 1f;
        running = StartSequence(CanvasFade(FadeType.FADE_OUT));
    }

    /// <summary>The loader's own half of a change, so that it finishes even if the caller goes first.</summary>
    private IEnumerator Change(string sceneName)
    {
        yield return null;
        if (canvasGroup != null)
        {
            canvasGroup.alpha = 0f;

            // Nested in this sequence, so that stopping the change stops its fade too.
            yield return CanvasFade(FadeType.FADE_IN);
        }

        var loadsBefore = loadsSeen;
        World.LoadScene(sceneName);

        // The platform replaces the scene at the end of this frame.
        yield return null;
        if (loadsSeen == loadsBefore)
        {
            // It refused the name and logged why; show the old scene again rather than a dark screen.
            Reveal();
        }
    }

    private void Reveal()
    {
        if (canvasGroup == null)
        {
            changeUnderWay = false;
            return;
        }

        canvasGroup.alpha = 1f;
        running = StartSequence(CanvasFade(FadeType.FADE_OUT));
    }
}

using System;
using System.Linq;
using Norvale.Swatfest.Game;
using Swatfest.Content.Dialogs;
using Swatfest.Content.Persistent;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;
using Swatfest.Tests.Data;
using Swatfest.Tests.Services;
using Event = Norvale.Swatfest.Utility.AdPackage.AdEvent.Event;

namespace Swatfest.Tests.UI;

/// <summary>
/// A "Game" scene with the sound player, an advertising manager whose recording client answers the game
/// scene's load event, the scene's start component, and two dialogs and a win dialog over the backdrop.
/// The dialogs are switched off before the first frame, as the scene's UI events component does when
/// it is created.
/// </summary>
internal sealed class DialogScene : IDisposable
{
    public DialogScene()
    {
        GameStatics.Reset();
        var sound = PersistentTemplates.Shared.Single(t => t.Name == SoundPlayerTemplate.Name);
        Host.World.Scenes.Register("Game", _ =>
        {
            var layer = DialogLayer.Build();
            new DialogTemplate("FirstDialog").Title("FIRST").Body("The first one.").Button("YesButton", "YES").Button("NoButton", "NO").Build(layer.Transform);
            new DialogTemplate("SecondDialog").Title("SECOND").Button("NoButton", "OK").Build(layer.Transform);
            WinDialogTemplate.Build(layer.Transform);
            return SceneRoots.WithSingletonManager(new[] { SceneStartupTests.Startup(), layer }, new[] { sound, TestAds.Manager(Event.ON_LOAD_GAME_SCENE, Event.ON_SHOW_WIN_DIALOG) });
        });
        Host.Start("Game");
        First = Dialog("FirstDialog");
        Second = Dialog("SecondDialog");
        First.SetActiveFalse();
        Second.SetActiveFalse();

        // The scene's start raises its load event, which reaches the client a frame later.
        Host.Step(2);
    }

    public HeadlessHost Host { get; } = new();

    public Dialog First { get; }

    public Dialog Second { get; }

    public WinDialog Win => WinDialog.instance!;

    public BlackArea Backdrop => BlackArea.instance!;

    public int Clicks => Sounds("ButtonClick");

    /// <summary>Requests that reached the advertising client: the scene's load event and the win dialog's event.</summary>
    public int AdRequests => TestAds.Client.requests.Count;

    public int Sounds(string clip) => Host.World.Audio.Played.Count(p => p.Clip == clip && p.OneShot);

    public float BackdropAlpha => Backdrop.GetComponent<UIImage>()!.color.A;

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.Reset();
    }

    private Dialog Dialog(string name) => Host.World.Find(name)!.GetComponent<Dialog>()!;
}

using System.Linq;
using Norvale.Swatfest.Game;
using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Xunit;
using Button = Swatfest.Platform.UI.Button;

namespace Swatfest.Tests.Game;

/// <summary>The booster buttons of a live level, the dialogs they open and the advertisement that pays for them.</summary>
internal static class BoosterRig
{
    public const string LockedSound = "Locked";
    public const string IncreaseSound = "Increase";
    public const string BangSound = "Explode";

    public static Booster Of(Booster.Type type) =>
        GameManager.instance!.World.FindComponents<Booster>().Single(b => b.type == type);

    /// <summary>Presses the booster's button as the player does.</summary>
    public static void Press(HeadlessHost host, Booster booster) => host.TapWorld(booster.Transform.Position);

    /// <returns>The count stored for the type, as the next level would read it.</returns>
    public static int Stored(Booster.Type type) => type switch
    {
        Booster.Type.TIME_PAUSE => DataManager.GetTimePauseCount(),
        Booster.Type.LIVES_INCREMENT => DataManager.GetLivesIncrementCount(),
        _ => DataManager.GetTargetsBangCount(),
    };

    public static void Store(Booster.Type type, int count)
    {
        switch (type)
        {
            case Booster.Type.TIME_PAUSE:
                DataManager.SaveTimePauseCount(count);
                break;
            case Booster.Type.LIVES_INCREMENT:
                DataManager.SaveLivesIncrementCount(count);
                break;
            default:
                DataManager.SaveTargetsBangCount(count);
                break;
        }
    }

    public static Button YesOf(Dialog dialog) => dialog.Transform.Find("Buttons/YesButton")!.SceneObject.GetComponent<Button>()!;

    /// <summary>Taps a dialog's button once its opening has played.</summary>
    public static void TapButton(HeadlessHost host, Dialog dialog, string name)
    {
        host.RunSeconds(0.6f);
        host.TapWorld(dialog.Transform.Find("Buttons/" + name)!.Position);
    }

    /// <summary>Waits for the in-house card to offer its close button, then closes it.</summary>
    public static void CloseAdvertisement(HeadlessHost host)
    {
        var card = AdsManager.instance!.GetComponent<InHouseAdCard>()!;
        Assert.True(host.RunUntil(() => card.closeButton!.ActiveSelf, 5f), "the advertisement never offered to close");
        host.TapWorld(card.closeButton!.Transform.Position);
        host.Step();
    }

}

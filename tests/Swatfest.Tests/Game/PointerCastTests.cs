using System.Numerics;
using Norvale.Swatfest.Game;
using Xunit;

namespace Swatfest.Tests.Game;

/// <summary>
/// When the controller looks under the finger: on the first frame of every press, and afterwards only
/// once the finger has moved 0.05 units from where it last looked.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class PointerCastTests
{
    [Fact]
    public void AnAntWalkingUnderARestingFingerIsSpared_UntilTheFingerMovesFiveHundredths()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var finger = LevelRig.OpenGround(host);
        var ant = LevelRig.PutDown(host, i => i.isTarget, finger - new Vector3(1f, 0f, 0f));
        host.PressAtWorld(finger);

        // The ant walks in under the finger, which stays where it is.
        for (var x = -0.96f; x <= 0f; x += 0.04f)
        {
            ant.Transform.Position = finger + new Vector3(x, 0f, 0f);
            host.Step();
        }

        Assert.Same(ant.SceneObject, host.World.Physics.OverlapPoint(new Vector2(finger.X, finger.Y))?.SceneObject);
        Assert.False(ant.IsDestroying());

        host.MoveToWorld(finger + new Vector3(0.045f, 0f, 0f));
        Assert.False(ant.IsDestroying());

        host.MoveToWorld(finger + new Vector3(0.055f, 0f, 0f));
        Assert.True(ant.IsDestroying());
        Assert.Equal("SCORE : 10", game.scoreText!.text);
        host.Release();
    }

    [Fact]
    public void APressLooksUnderTheFingerOnItsFirstFrame_EvenWhereTheLastPressLooked()
    {
        var (host, game) = LevelRig.Play(1);
        using var _ = host;
        var spot = LevelRig.OpenGround(host);
        host.TapWorld(spot);

        // An ant arrives where the last tap fell; the second tap on the very same spot still finds it.
        var ant = LevelRig.PutDown(host, i => i.isTarget, spot);
        host.PressAtWorld(spot);

        Assert.True(ant.IsDestroying());
        Assert.Equal(("SCORE : 10", "1/6"), (game.scoreText!.text, game.targetsScore[0].scoreText!.text));
        Assert.Single(host.World.FindComponents<FingerPrint>());
        host.Release();
    }
}

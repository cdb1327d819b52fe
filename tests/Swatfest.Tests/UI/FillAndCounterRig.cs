using Swatfest.Platform.Core;
using Swatfest.Platform.Hosting;
using Swatfest.Platform.UI;

namespace Swatfest.Tests.UI;

/// <summary>One object with a component over a UI image or text, on a clock of its own.</summary>
internal static class FillAndCounterRig
{
    public static HeadlessHost Start<T>(T component, float frameSeconds, bool text = false) where T : Component
    {
        var host = new HeadlessHost(clock: new FixedClock(frameSeconds));
        host.World.Scenes.Register("S", _ =>
        {
            var o = new SceneObject("Widget");
            if (text)
            {
                o.Add(new UIText());
            }
            else
            {
                o.Add(new UIImage { filled = true, fillAmount = 0.5f });
            }

            o.Add(component);
            return new[] { o };
        });
        host.Start("S");
        host.Step();
        return host;
    }
}

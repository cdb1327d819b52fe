using Norvale.Swatfest.Utility;
using Swatfest.Platform.Core;

namespace Swatfest.Content.Ads;

/// <summary>The advertising manager with its three network hooks and the in-house card as the third network's client.</summary>
public static class AdsManagerTemplate
{
    public const string Name = "AdsManager";

    public static SceneObject Build()
    {
        var holder = new SceneObject(Name);
        AdsConfiguration.Apply(holder.Add(new AdsManager()));
        holder.Add(new AdMob());
        holder.Add(new ChartboostAd());
        holder.Add(new VantorAd());
        AdCardTemplate.AddTo(holder);
        return holder;
    }
}

using System.Globalization;
using Swatfest.Platform.Core;

namespace Norvale.Swatfest.Utility;

/// <summary>Lookups and switches over scene objects.</summary>
public static partial class CommonUtil
{
    /// <summary>
    /// Every active object with the tag, in name order. The engine keeps no world of its own, so the
    /// caller names the one to search.
    /// </summary>
    public static SceneObject[] FindGameObjectsOfTag(World world, string tag)
    {
        var found = world.FindAllWithTag(tag);
        found.Sort(CompareGameObjects);
        return found.ToArray();
    }

    /// <summary>
    /// The names as text under the player's culture, not as numbers: "Level-10" comes before "Level-2".
    /// Missing objects come first.
    /// </summary>
    public static int CompareGameObjects(SceneObject? x, SceneObject? y)
    {
        if (x == null || y == null)
        {
            return x == y ? 0 : x == null ? -1 : 1;
        }

        // Sibling names sort the way the player's language sorts them, as the hierarchy helpers promise.
#pragma warning disable CA1309
        return string.Compare(x.Name, y.Name, CultureInfo.CurrentCulture, CompareOptions.None);
#pragma warning restore CA1309
    }

    /// <returns>The first direct child with the tag; none for an empty tag, a missing parent or no match.</returns>
    public static Transform? FindChildByTag(Transform? parent, string? tag)
    {
        if (parent == null || string.IsNullOrEmpty(tag))
        {
            return null;
        }

        foreach (var child in parent.Children)
        {
            if (child.SceneObject.Tag == tag)
            {
                return child;
            }
        }

        return null;
    }

    public static void EnableChildern(Transform? parent) => SetChildrenActive(parent, true);

    public static void DisableChildern(Transform? parent) => SetChildrenActive(parent, false);

    private static void SetChildrenActive(Transform? parent, bool active)
    {
        if (parent == null)
        {
            return;
        }

        foreach (var child in parent.Children)
        {
            child.SceneObject.SetActive(active);
        }
    }
}

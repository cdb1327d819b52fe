using System.Numerics;
using Swatfest.Platform.Core;
using Swatfest.Platform.Drawing;
using Swatfest.Platform.UI;

namespace Swatfest.Platform.Animation;

/// <summary>
/// One animated object as an animator sees it. Its rest position is taken when the animator
/// first reaches it, so position offsets always start from the same place and cannot creep.
/// </summary>
internal sealed class TrackTarget
{
    private UIGroup? group;
    private UIGraphic? graphic;
    private UIImage? image;
    private SpriteRenderer? spriteRenderer;

    private readonly UIRect? rect;

    public TrackTarget(Transform transform)
    {
        Transform = transform;
        // A laid-out rectangle keeps its place in its anchored position: offsets go there, or
        // the next layout would take the animated position for a move made by code.
        rect = transform.SceneObject.GetComponent<UIRect>();
        Rest = rect != null ? new Vector3(rect.anchoredPosition, 0f) : transform.LocalPosition;
    }

    public Transform Transform { get; }

    public Vector3 Rest { get; }

    public bool IsLive => Transform.IsLive();

    public void SetScale(Vector2 scale) => Transform.LocalScale = new Vector3(scale.X, scale.Y, Transform.LocalScale.Z);

    public void SetOffset(Vector2 offset)
    {
        if (rect != null)
        {
            rect.anchoredPosition = new Vector2(Rest.X, Rest.Y) + offset;
            return;
        }

        Transform.LocalPosition = new Vector3(Rest.X + offset.X, Rest.Y + offset.Y, Transform.LocalPosition.Z);
    }

    public void SetRotationZ(float degrees)
    {
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, degrees);
    }

    /// <summary>A group's alpha fades everything under it, so it wins over the object's own graphic.</summary>
    public bool SetAlpha(float alpha)
    {
        if (Get(ref group) is { } g)
        {
            g.alpha = alpha;
        }
        else if (Get(ref graphic) is { } ui)
        {
            ui.color = ui.color.WithAlpha(alpha);
        }
        else if (Get(ref spriteRenderer) is { } sr)
        {
            sr.color = sr.color.WithAlpha(alpha);
        }
        else
        {
            return false;
        }

        return true;
    }

    public bool SetColor(Color color)
    {
        if (Get(ref graphic) is { } ui)
        {
            ui.color = color;
        }
        else if (Get(ref spriteRenderer) is { } sr)
        {
            sr.color = color;
        }
        else
        {
            return false;
        }

        return true;
    }

    public bool SetFill(float amount)
    {
        if (Get(ref image) is not { } ui)
        {
            return false;
        }

        ui.fillAmount = amount;
        return true;
    }

    public bool SetSprite(Sprite sprite)
    {
        if (Get(ref image) is { } ui)
        {
            ui.sprite = sprite;
        }
        else if (Get(ref spriteRenderer) is { } sr)
        {
            sr.sprite = sprite;
        }
        else
        {
            return false;
        }

        return true;
    }

    public bool SetActive(bool active)
    {
        Transform.SceneObject.SetActive(active);
        return true;
    }

    // Looked up again only when missing or removed, as content rarely swaps components.
    private T? Get<T>(ref T? cached) where T : Component
    {
        if (!cached.IsLive())
        {
            cached = Transform.SceneObject.GetComponent<T>();
        }

        return cached;
    }
}

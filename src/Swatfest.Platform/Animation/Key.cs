namespace Swatfest.Platform.Animation;

/// <summary>
/// A value at a time in a clip. <see cref="Ease"/> shapes the way into this key from the one
/// before; without it the track's easing applies. Content writes keys as tuples:
/// <c>(0.3f, 1f)</c> or <c>(0.3f, 1f, Ease.Back)</c>.
/// </summary>
public readonly record struct Key<T>(float Time, T Value, Ease? Ease = null)
{
    public static implicit operator Key<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator Key<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

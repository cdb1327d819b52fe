using System.Numerics;
using Swatfest.Platform.Drawing;

namespace Swatfest.Platform.Physics;

/// <summary>
/// Keeps the candidate under the point that is drawn on top; between two drawn alike (two
/// colliders on one object), the one switched on first, whatever order the grid offers them in.
/// </summary>
internal struct TopUnder : ICandidateVisitor
{
    private readonly DrawOrder order;
    private readonly Vector2 point;
    private DrawKey bestKey;

    public TopUnder(DrawOrder order, Vector2 point)
    {
        this.order = order;
        this.point = point;
        Best = null;
        bestKey = default;
    }

    public Collider2D? Best { get; private set; }

    public void Visit(Collider2D collider)
    {
        if (!collider.OverlapPoint(point))
        {
            return;
        }

        // The draw key is only worth its parent walk for the few colliders under the finger.
        var key = order.KeyOf(collider.SceneObject);
        if (Best == null || key > bestKey || (key == bestKey && collider.grid.Order < Best.grid.Order))
        {
            Best = collider;
            bestKey = key;
        }
    }
}

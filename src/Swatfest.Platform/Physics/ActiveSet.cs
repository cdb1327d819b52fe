using System.Collections.Generic;

namespace Swatfest.Platform.Physics;

/// <summary>
/// The members that are switched on, in the order they were switched on. Removing leaves a
/// hole that is squeezed out once holes outnumber members, so a swarm that is spawned and
/// swatted every second costs no shifting and stepping order stays the same.
/// </summary>
internal sealed class ActiveSet<T> where T : class
{
    private const int HolesBeforeCompacting = 32;
    private readonly List<T?> slots = new();
    private readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private int holes;

    /// <summary>Slots to walk, holes included; read them with the indexer.</summary>
    public int SlotCount => slots.Count;

    public int Count => slotOf.Count;

    /// <summary>The member in a slot, or null for a hole.</summary>
    public T? this[int slot] => slots[slot];

    /// <summary>False when it was already a member.</summary>
    public bool Add(T member)
    {
        if (!slotOf.TryAdd(member, slots.Count))
        {
            return false;
        }

        slots.Add(member);
        return true;
    }

    /// <summary>False when it was not a member.</summary>
    public bool Remove(T member)
    {
        if (!slotOf.Remove(member, out var slot))
        {
            return false;
        }

        slots[slot] = null;
        holes++;
        if (holes >= HolesBeforeCompacting && holes * 2 > slots.Count)
        {
            Compact();
        }

        return true;
    }

    private void Compact()
    {
        var next = 0;
        for (var i = 0; i < slots.Count; i++)
        {
            var member = slots[i];
            if (member != null)
            {
                slots[next] = member;
                slotOf[member] = next;
                next++;
            }
        }

        slots.RemoveRange(next, slots.Count - next);
        holes = 0;
    }
}

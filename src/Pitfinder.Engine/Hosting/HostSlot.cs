// One piece of per-host state: what would be a static field, but each host has its own value.
using System.Runtime.CompilerServices;

namespace Pitfinder.Engine.Hosting;

/// <summary>
/// A static field that belongs to the current host (see <see cref="HostContext"/>): declare it
/// <c>static readonly HostSlot&lt;T&gt; sX = new(() => initial);</c> and read and write <c>sX.Value</c>.
/// The initial value is made the first time a host reads the slot, so every host starts from it.
/// </summary>
public sealed class HostSlot<T>
{
    private readonly int _id = HostContext.NewSlot();
    private readonly Func<T> _initial;

    public HostSlot(Func<T> initial) => _initial = initial;

    public T Value
    {
        get => Box(HostContext.Current).Value!;
        set => Box(HostContext.Current).Value = value;
    }

    /// <summary>True once the current host has this slot (read or written); does not make it.</summary>
    public bool IsSet
    {
        get
        {
            var slots = HostContext.Current.Slots;
            return _id < slots.Length && slots[_id] is not null;
        }
    }

    private StrongBox<T> Box(HostContext context)
    {
        var slots = context.Slots;
        if (_id < slots.Length && slots[_id] is StrongBox<T> box) return box;
        // first use on this host; the lock only guards the shared process context against two threads at once
        lock (context)
        {
            slots = context.SlotsFor(_id);
            if (slots[_id] is StrongBox<T> made) return made;
            box = new StrongBox<T>(_initial());
            slots[_id] = box;
            return box;
        }
    }
}

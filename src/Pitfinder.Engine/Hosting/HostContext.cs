// Everything one running game owns (world, input, tweens, scenes, the game's single instances), kept apart per host.
namespace Pitfinder.Engine.Hosting;

/*
 * A host (the desktop window, each HeadlessHost) begins a context; every piece of per-game state lives in
 * a HostSlot and so belongs to the context current on that flow of execution. The current context follows
 * the code through calls, awaits and threads it starts (an AsyncLocal), so two hosts on two test threads
 * never see each other's state. Code that runs before any host began (a plain unit test, a tool command)
 * shares one process context. A new host starts from zero simply because its slots are empty.
 *
 * Code that prepares a host before making it (a test's log capture) may open a context first with
 * EnsureOwn; the next host made on that flow takes that context over instead of starting another.
 */
public sealed class HostContext
{
    private static readonly AsyncLocal<HostContext?> Ambient = new();
    private static readonly HostContext Process = new();
    private static int sSlotCount;

    internal object?[] Slots = new object?[64];

    /// <summary>True once a host (a game loop) runs on this context.</summary>
    public bool IsClaimed { get; private set; }

    /// <summary>The context of the host running on this flow, or the shared process context before any began.</summary>
    public static HostContext Current => Ambient.Value ?? Process;

    /// <summary>Start a fresh context and make it current for this flow (and what it calls and starts).</summary>
    public static HostContext Begin()
    {
        var context = new HostContext();
        Ambient.Value = context;
        return context;
    }

    /// <summary>A context of this flow's own (not the shared process one), made if there is none yet.</summary>
    public static HostContext EnsureOwn() => Ambient.Value ?? Begin();

    /// <summary>The context a new host runs on: one opened for it on this flow and not yet taken, or a fresh one.</summary>
    public static HostContext Claim()
    {
        var context = Ambient.Value is { IsClaimed: false } open ? open : Begin();
        context.IsClaimed = true;
        return context;
    }

    /// <summary>Make an existing context current again (a host resumed on another thread).</summary>
    public static void Enter(HostContext context) => Ambient.Value = context;

    internal static int NewSlot() => Interlocked.Increment(ref sSlotCount) - 1;

    internal object?[] SlotsFor(int id)
    {
        var slots = Slots;
        if (id < slots.Length) return slots;
        Array.Resize(ref Slots, Math.Max(id + 1, slots.Length * 2));
        return Slots;
    }
}

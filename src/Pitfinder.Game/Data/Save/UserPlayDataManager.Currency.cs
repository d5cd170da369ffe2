// Gold, stars, ad-skip tickets and mana with its refill timer.
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Data.Save;

public sealed partial class UserPlayDataManager
{
    // Balances are not clamped: callers check before they spend.
    public static int GetGold() => Instance.D.Gold;
    public static void SetGold(int v) => Instance._SetGold(v);
    public static void AddGold(int n) => Instance._SetGold(Instance.D.Gold + n);
    public static void UseGold(int n) => Instance._SetGold(Instance.D.Gold - n);
    public void _SetGold(int v) { D.Gold = v; MarkDirty(); }

    public static int GetStar() => Instance.D.Star;
    public static void SetStar(int v) => Instance._SetStar(v);
    public static void AddStar(int n) => Instance._SetStar(Instance.D.Star + n);
    public static void UseStar(int n) => Instance._SetStar(Instance.D.Star - n);
    public void _SetStar(int v) { D.Star = v; MarkDirty(); }

    public static int GetADSkipTicket() => Instance.D.ADSkipTicket;
    public static void SetADSkipTicket(int v) => Instance._SetADSkipTicket(v);
    public static void AddADSkipTicket(int n) => Instance._SetADSkipTicket(Instance.D.ADSkipTicket + n);
    public static void UseADSkipTicket(int n) => Instance._SetADSkipTicket(Math.Max(0, Instance.D.ADSkipTicket - n));
    public void _SetADSkipTicket(int v) { D.ADSkipTicket = v; MarkDirty(); }

    // ---- mana ----

    private const int MANA_CAP = CDefine.INGAME_MANA_DEFAULT_COUNT;
    private const int REFILL_SECONDS = CDefine.MANAPOTION_REFILL_TIME;

    private static long NowTicks => Device.Clock.Now.Ticks;

    public static int GetManaPotion() => Instance.D.ManaPotion;
    public static bool IsFullManaPotion() => Instance.D.ManaPotion >= MANA_CAP;
    public static long GetManaTimerTicks() => Instance.D.ManaTimerTicks;

    public static void SetManaPotion(int v) => Instance._SetManaPotion(v);
    public static void AddManaPotion(int n) => Instance._AddManaPotion(n);
    public static void UseManaPotion(int n) => Instance._SetManaPotion(Instance.D.ManaPotion - n);

    public void _AddManaPotion(int n)
    {
        LOG.debug("DLV - TM - Add Mana Potion = " + n);
        _SetManaPotion(D.ManaPotion + n);
    }

    /// <summary>Mana is never below 0; additions may pass the cap, only the timed refill stops there.</summary>
    public void _SetManaPotion(int v)
    {
        D.ManaPotion = Math.Max(0, v);
        _UpdateManaTick(D.ManaPotion);
        MarkDirty();
    }

    public static void UpdateManaTick(int mana) => Instance._UpdateManaTick(mana);

    /// <summary>Full mana has no timer; the first missing unit starts a period now; a running period is left alone.</summary>
    public void _UpdateManaTick(int mana)
    {
        if (mana >= MANA_CAP) D.ManaTimerTicks = -1;
        else if (D.ManaTimerTicks == -1) D.ManaTimerTicks = NowTicks;
    }

    /// <summary>Seconds until the next unit refills: -1 without a timer; may exceed the period if the clock went back.</summary>
    public static int GetRemainSecManaPotion() => Instance._GetRemainSecManaPotion();

    public int _GetRemainSecManaPotion()
    {
        if (D.ManaTimerTicks == -1) return -1;
        var remain = REFILL_SECONDS - ElapsedSeconds();
        return (int)Math.Clamp(remain, 0, int.MaxValue);
    }

    /// <summary>Credit every whole period since the timer at once (also the hours the game was closed), up to the cap.</summary>
    public static void RefillManaPotion() => Instance._RefillManaPotion();

    public void _RefillManaPotion()
    {
        if (D.ManaTimerTicks == -1) return;
        var s = ElapsedSeconds();
        // the clock went back past the timer: nothing is owed, and the timer stays where it is
        if (s < 0) return;
        var periods = s / REFILL_SECONDS;
        var rest = s % REFILL_SECONDS;
        var mana = D.ManaPotion + (int)Math.Min(periods, MANA_CAP);
        if (mana < MANA_CAP)
        {
            D.ManaPotion = mana;
            D.ManaTimerTicks = NowTicks - rest * TimeSpan.TicksPerSecond;
        }
        else
        {
            // a catch-up never lowers mana that bonuses raised past the cap
            D.ManaPotion = Math.Max(D.ManaPotion, MANA_CAP);
            D.ManaTimerTicks = -1;
        }
        MarkDirty();
    }

    private long ElapsedSeconds() => (NowTicks - D.ManaTimerTicks) / TimeSpan.TicksPerSecond;
}

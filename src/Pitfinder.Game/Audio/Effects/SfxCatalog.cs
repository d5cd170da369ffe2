/*
 * Lists the game's sound effects and turns their raw signals into finished clips. Each entry pairs
 * a clip name with a recipe delegate and a target peak, and once Make has run, the three values
 * fit the parameters of Finish. Building the list synthesises nothing; the work happens when a
 * caller invokes Make. Finish then filters, trims, normalises and fades in that order, and each
 * step relies on the one before.
 */
using Pitfinder.Engine.Platform;
using Pitfinder.Game.Audio.Synth;

namespace Pitfinder.Game.Audio.Effects;

/// <summary>Which recipe makes which clip, how loud it ends up, and the finishing every effect gets.</summary>
internal static class SfxCatalog
{
    /// <summary>-3 dBFS: loud enough, with headroom for several effects at once.</summary>
    public const float Loud = 0.708f;

    /// <summary>-6 dBFS for the ticks and taps heard dozens of times a minute.</summary>
    public const float Soft = 0.5f;

    /// <summary>
    /// The peak is a linear amplitude where 1 is full scale, not decibels. A new sound needs its
    /// name, its recipe and one of the two levels here.
    /// </summary>
    public static IReadOnlyList<(string Name, Func<SignalBuffer> Make, float Peak)> Entries { get; } = new (string, Func<SignalBuffer>, float)[]
    {
        (SfxNames.Touch, SfxRecipes.Touch, Soft),
        (SfxNames.BlockTouch, SfxRecipes.BlockTouch, Soft),
        (SfxNames.BlockFlagTouch, SfxRecipes.BlockFlagTouch, Loud),
        (SfxNames.NumberTouch, SfxRecipes.NumberTouch, Soft),
        (SfxNames.BlockDestroy, SfxRecipes.BlockDestroy, Loud),
        (SfxNames.BombExplosion, SfxRecipes.BombExplosion, Loud),
        (SfxNames.HeartPlusAppear, SfxRecipes.HeartPlusAppear, Loud),
        (SfxNames.HeartPlusFlying, SfxRecipes.HeartPlusFlying, Loud),
        (SfxNames.EasyStartAppear, SfxRecipes.EasyStartAppear, Loud),
        (SfxNames.EasyStartFlying, SfxRecipes.EasyStartFlying, Loud),
        (SfxNames.EasyPointAppear, SfxRecipes.EasyPointAppear, Loud),
        (SfxNames.EasyPointFlying, SfxRecipes.EasyPointFlying, Loud),
        (SfxNames.HeartGeneration, SfxRecipes.HeartGeneration, Loud),
        (SfxNames.HeartBreaking, SfxRecipes.HeartBreaking, Loud),
        (SfxNames.NotBreakingBlockTouch, SfxRecipes.NotBreakingBlockTouch, Soft),
        (SfxNames.MovingBlock, SfxRecipes.MovingBlock, Loud),
        (SfxNames.RegenerationBlock, SfxRecipes.RegenerationBlock, Loud),
        (SfxNames.SuccessAnimation6, SfxRecipes.SuccessAnimation6, Loud),
        (SfxNames.CoinFlyingToBoard, SfxRecipes.CoinFlyingToBoard, Soft),
        (SfxNames.CoinReachingBoard, SfxRecipes.CoinReachingBoard, Loud),
        (SfxNames.BoardBreaking, SfxRecipes.BoardBreaking, Loud),
        (SfxNames.CoinReachingTarget, SfxRecipes.CoinReachingTarget, Loud),
        (SfxNames.CoinAfterReachingTarget, SfxRecipes.CoinAfterReachingTarget, Loud),
        (SfxNames.SearchItemSelect, SfxRecipes.SearchItemSelect, Loud),
        (SfxNames.SearchItemUsing, SfxRecipes.SearchItemUsing, Loud),
        (SfxNames.StarPopup, SfxRecipes.StarPopup, Loud),
        (SfxNames.StarAfterTurning, SfxRecipes.StarAfterTurning, Loud),
        (SfxNames.HomeCoinGeneration, SfxRecipes.HomeCoinGeneration, Loud),
        (SfxNames.HomeStarGeneration, SfxRecipes.HomeStarGeneration, Loud),
        (SfxNames.HomeStarFlyingWhoosh, SfxRecipes.HomeStarFlyingWhoosh, Loud),
        (SfxNames.HomeStarFlyingTone, SfxRecipes.HomeStarFlyingTone, Loud),
        (SfxNames.HomeStarReachingTarget, SfxRecipes.HomeStarReachingTarget, Loud),
        (SfxNames.EventSliding, SfxRecipes.EventSliding, Loud),
        (SfxNames.EventCompleteBoxOpen, SfxRecipes.EventCompleteBoxOpen, Loud),
        (SfxNames.Counting, SfxRecipes.Counting, Soft),
        (SfxNames.ChallengeSuccess, SfxRecipes.ChallengeSuccess, Loud),
        (SfxNames.LevelFailed, SfxRecipes.LevelFailed, Loud),
        (SfxNames.GetReward, SfxRecipes.GetReward, Loud),
        (SfxNames.OpenLock, SfxRecipes.OpenLock, Loud),
        (SfxNames.SlimeMoving, SfxRecipes.SlimeMoving, Loud),
        (SfxNames.SlimePopup, SfxRecipes.SlimePopup, Loud),
        (SfxNames.SlimeTouch, SfxRecipes.SlimeTouch, Loud),
    };

    /// <summary>Remove DC and sub-audio rumble, cut the silent tail, normalise, and ramp both ends.</summary>
    public static PcmClip Finish(string name, SignalBuffer raw, float peak)
    {
        // Works on the caller's buffer in place, so raw is altered afterwards. It has to come
        // first: a constant offset would keep the tail above the trim threshold and distort the
        // peak measurement.
        raw.HighPass(20f);
        // The threshold applies to the level before normalising, so a quiet recipe loses more of
        // its tail than a loud one. Later steps must use b, the trimmed result.
        var b = raw.TrimTail(0.001f);
        b.NormalizeTo(peak);
        // The closing ramp is a fifth of the clip, capped at 0.015: a Duration of 0.05 gives 0.01,
        // and from 0.075 upwards the cap holds. Fading comes after trimming so that the ramp lands
        // on the final end.
        b.FadeEdges(0.001, Math.Min(0.015, b.Duration * 0.2));
        return b.ToClip(name);
    }
}

// The few calls the board makes into sound, haptics, pools, economy and analytics, kept in one place.
// Each defaults to a harmless stand-in; tests swap single entries to watch what the rules ask for.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

public static class InGameServices
{
    static InGameServices()
    {
        Reset();
        ResetRegistry.Register(Reset);
    }

    // sound and haptics
    public static Action<string> PlaySFX = null!;
    public static Action<int> ExcuteVibrate = null!;
    public static Action StopBackground = null!;
    public static Action PlayBackgroundInGame = null!;
    public static Action PlayBackgroundChallenge = null!;

    // pooled effects: take an object by template name at a world point under a parent; give it back after a delay
    public static Func<string, Vector3, GameObject?, GameObject?> UseAPooledObject = null!;
    // the same over a component's object (its world x and y, depth 0): a pool with nothing to hand out skips working out where
    public static Func<string, Component, GameObject?, GameObject?> UseAPooledObjectOver = null!;
    public static Action<GameObject, float> InactivateAnObjectInPool = null!;

    // level catalogue
    public static Func<int, string> GetMapFilename = null!;
    public static Func<LevelRecord?> GetLevelInfo = null!;
    public static Func<CData.ChallengeMode, LevelRecord?> GetLevelInfoChallenge = null!;
    public static Func<CData.ChallengeMode> GetChallengeMode = null!;
    public static Action ResetChallengeMode = null!;
    public static Action AddLevelProgressValue = null!;

    // economy and progress
    public static Func<int, bool> UseMana = null!;
    public static Action<int> AddMana = null!;
    public static Action<int> AddGold = null!;
    public static Action<int> AddStar = null!;
    public static Action<CData.ChallengeMode> AddTryCount = null!;
    public static Action<BigInteger> SetEarnedGold = null!;
    public static Action<int, CData.EventTargetType> AddTargetValue = null!;

    /// <summary>One custom analytics event named category with one parameter key = value.</summary>
    public static Action<string, string, string> LogEvent = null!;

    /// <summary>Tells the player something went wrong (a level that cannot be built).</summary>
    public static Action<string> ShowNotice = null!;

    // play items spent from the player's stock
    public static Action<int> UseSearchingItem = null!;
    public static Action<int> UseMagicCrystalItem = null!;

    public static void Reset()
    {
        PlaySFX = static _ => { };
        ExcuteVibrate = static _ => { };
        StopBackground = static () => { };
        PlayBackgroundInGame = static () => { };
        PlayBackgroundChallenge = static () => { };
        UseAPooledObject = static (name, position, parent) =>
        {
            var go = Templates.Instantiate(name, parent);
            if (go is not null) go.Position = position;
            return go;
        };
        UseAPooledObjectOver = static (name, over, parent) =>
        {
            var at = over.gameObject.Position;
            return UseAPooledObject(name, new Vector3(at.X, at.Y, 0), parent);
        };
        InactivateAnObjectInPool = static (go, delay) => GameObject.Destroy(go, delay);
        GetMapFilename = static _ => "";
        GetLevelInfo = static () => null;
        GetLevelInfoChallenge = static _ => null;
        GetChallengeMode = static () => CData.ChallengeMode.None;
        ResetChallengeMode = static () => { };
        AddLevelProgressValue = static () => { };
        UseMana = static _ => true;
        AddMana = static _ => { };
        AddGold = static _ => { };
        AddStar = static _ => { };
        AddTryCount = static _ => { };
        SetEarnedGold = static _ => { };
        AddTargetValue = static (_, _) => { };
        LogEvent = static (_, _, _) => { };
        ShowNotice = static _ => { };
        UseSearchingItem = static _ => { };
        UseMagicCrystalItem = static _ => { };
    }
}

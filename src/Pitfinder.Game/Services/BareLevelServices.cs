// The services of a level played alone on a fixed record, with no sound, save or analytics: the level tool and the rule benchmarks.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.Services;

/*
 * A bot plays thousands of levels a second: a save written per play, sounds queued and effects built
 * would measure the machinery instead of the rules. The rules still ask for every service; this set
 * answers with the fixed record, counts nothing and hands out no effect unless given a pool.
 */
public sealed class BareLevelServices : IAudioHaptics, ILevelCatalogue, IEconomy, IGameAnalytics, INotices
{
    public LevelRecord? Record { get; set; }
    public CData.ChallengeMode Mode { get; set; }

    /// <summary>The map file for a campaign row; by default the record's own file name.</summary>
    public Func<int, string>? MapFilename { get; set; }

    /// <summary>This set with an effect pool: none handed out unless one is given (the shipped pool, to show effects change nothing).</summary>
    public ServiceSet Set(IEffectPool? effects = null) => new()
    {
        Audio = this,
        Effects = effects ?? NoEffects.Instance,
        Catalogue = this,
        Economy = this,
        Analytics = this,
        Notices = this,
    };

    public void PlaySFX(string clipName) { }
    public void ExcuteVibrate(int kind) { }
    public void StopBackground() { }
    public void PlayBackgroundInGame() { }
    public void PlayBackgroundChallenge() { }

    public string GetMapFilename(int index) => MapFilename?.Invoke(index) ?? Record?.dlvStageFileName ?? "";
    public LevelRecord? GetLevelInfo() => Copy(Record);
    public LevelRecord? GetLevelInfoChallenge(CData.ChallengeMode mode) => Copy(Record);
    public CData.ChallengeMode GetChallengeMode() => Mode;
    public void ResetChallengeMode() { }
    public void AddLevelProgressValue() { }
    public void OpenLevel(int level) { }
    public void OpenShowcase(int number) { }

    public int GetManaPotion() => CDefine.INGAME_MANA_DEFAULT_COUNT;
    public void UseMana(int n) { }
    public void AddMana(int n) { }
    public void AddGold(int n) { }
    public void AddStar(int n) { }
    public void AddTryCount(CData.ChallengeMode mode) { }
    public void SetEarnedGold(BigInteger value) { }
    public BigInteger GetEarnedGold() => BigInteger.Zero;
    public void UseSearchingItem(int n) { }
    public void UseMagicCrystalItem(int n) { }
    public void AddTargetValue(int value, CData.EventTargetType type) { }

    public void Log(string category, string key, string value) { }

    public void ShowNotice(string englishText) => LOG.warn("notice : " + englishText);

    // the level changes its record's moves in place; each play gets its own copy
    private static LevelRecord? Copy(LevelRecord? r) => r is null ? null : new LevelRecord
    {
        i_levelNo = r.i_levelNo,
        i_levelGoldTargetCount = r.i_levelGoldTargetCount,
        i_levelMoves = r.i_levelMoves,
        dlvStageFileName = r.dlvStageFileName,
        myGameMode = r.myGameMode,
    };

    private sealed class NoEffects : IEffectPool
    {
        public static readonly NoEffects Instance = new();
        public GameObject? UseAPooledObject(string objName, Vector3 position, GameObject? parent) => null;
        public GameObject? UseAPooledObjectOver(string objName, Component over, GameObject? parent) => null;
        public void InactivateAnObjectInPool(GameObject obj, float delay) => GameObject.Destroy(obj, delay);
    }
}

// Every game service as a test sees it: what the level asked for is written down; the catalogue answers what the test says.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;

namespace Pitfinder.Tests.Services;

/// <summary>
/// One object stands in for all six services, so a test composes it, runs the game code, and reads
/// the lists and totals afterwards. Lists keep the order of the calls; number fields hold running
/// sums, apart from Mana and EarnedGold, which hold the current value.
/// </summary>
public sealed class RecordingServices : IAudioHaptics, IEffectPool, ILevelCatalogue, IEconomy, IGameAnalytics, INotices
{
    public List<string> Sounds { get; } = new();
    public List<int> Vibrations { get; } = new();
    public List<string> Notices { get; } = new();
    public List<(string name, Vector3 at)> Effects { get; } = new();
    public List<CData.EventTargetType> Targets { get; } = new();
    public List<(string category, string key, string value)> Logged { get; } = new();
    public List<CData.ChallengeMode> Tries { get; } = new();
    public int Mana = 5;
    public int MusicStops;
    public int ManaUsed, ManaAdded, GoldAdded, StarsAdded, ProgressAdded, SearchUsed, MagicFlagsUsed;
    public BigInteger EarnedGold;

    /// <summary>Effects are made from their templates and destroyed after their time, unless the test wants none handed out.</summary>
    public bool HandOutEffects { get; set; } = true;

    /// <summary>
    /// Held as functions and called on each query, so a test can change the answer halfway through.
    /// The default of null stands for a level that does not exist.
    /// </summary>
    public Func<LevelRecord?> Level { get; set; } = static () => null;
    public Func<CData.ChallengeMode, LevelRecord?> Challenge { get; set; } = static _ => null;
    public Func<int, string> MapFilename { get; set; } = static _ => "";
    public CData.ChallengeMode Mode { get; set; }

    /// <summary>This object as every service of the set.</summary>
    public ServiceSet Set => new()
    {
        Audio = this,
        Effects = this,
        Catalogue = this,
        Economy = this,
        Analytics = this,
        Notices = this,
    };

    /// <summary>Compose this set on the current host.</summary>
    public RecordingServices Compose()
    {
        // Returns the object itself, so that creating and composing fit in one expression.
        GameRoot.Compose(Set);
        return this;
    }

    public void PlaySFX(string clipName) => Sounds.Add(clipName);
    public void ExcuteVibrate(int kind) => Vibrations.Add(kind);
    public void StopBackground() => MusicStops++;
    public void PlayBackgroundInGame() { }
    public void PlayBackgroundChallenge() { }

    public GameObject? UseAPooledObject(string objName, Vector3 position, GameObject? parent)
    {
        // Written down before anything can return null, so an effect that was asked for but not
        // handed out is still in the list.
        Effects.Add((objName, position));
        if (!HandOutEffects) return null;
        var go = Templates.Instantiate(objName, parent);
        // The template may give no object; the caller then gets null, just as when effects are
        // switched off.
        if (go is not null) go.Position = position;
        return go;
    }

    public GameObject? UseAPooledObjectOver(string objName, Component over, GameObject? parent)
    {
        // Keeps X and Y of the covered object and sets Z to 0. The recording happens in
        // UseAPooledObject, so a call leaves one entry, not two.
        var at = over.gameObject.Position;
        return UseAPooledObject(objName, new Vector3(at.X, at.Y, 0), parent);
    }

    /// <summary>
    /// Nothing is kept for reuse: each effect is a new object, and giving it back destroys it after
    /// the delay.
    /// </summary>
    public void InactivateAnObjectInPool(GameObject obj, float delay) => GameObject.Destroy(obj, delay);

    public string GetMapFilename(int index) => MapFilename(index);
    public LevelRecord? GetLevelInfo() => Level();
    public LevelRecord? GetLevelInfoChallenge(CData.ChallengeMode mode) => Challenge(mode);
    public CData.ChallengeMode GetChallengeMode() => Mode;
    /// <summary>
    /// Does nothing, so Mode keeps the value the test gave it even after the game resets it.
    /// </summary>
    public void ResetChallengeMode() { }
    public void AddLevelProgressValue() => ProgressAdded++;
    public void OpenLevel(int level) { }
    public void OpenShowcase(int number) { }

    public int GetManaPotion() => Mana;
    /// <summary>
    /// ManaUsed counts what was asked for, Mana stops at zero. With 2 left, UseMana(5) adds 5 to
    /// ManaUsed and leaves Mana at 0.
    /// </summary>
    public void UseMana(int n) { ManaUsed += n; Mana = Math.Max(0, Mana - n); }
    /// <summary>
    /// There is no upper limit, so adding 1 to the starting 5 gives 6.
    /// </summary>
    public void AddMana(int n) { ManaAdded += n; Mana += n; }
    public void AddGold(int n) => GoldAdded += n;
    public void AddStar(int n) => StarsAdded += n;
    public void AddTryCount(CData.ChallengeMode mode) => Tries.Add(mode);
    /// <summary>
    /// Overwrites the last value, unlike AddGold, which sums up in its own field; the two are never
    /// combined here.
    /// </summary>
    public void SetEarnedGold(BigInteger value) => EarnedGold = value;
    public BigInteger GetEarnedGold() => EarnedGold;
    public void UseSearchingItem(int n) => SearchUsed += n;
    public void UseMagicCrystalItem(int n) => MagicFlagsUsed += n;
    public void AddTargetValue(int value, CData.EventTargetType type)
    {
        // Adds one entry per unit, so a value of 3 gives three equal entries and a test can count
        // them by type. Zero or less adds none.
        for (var i = 0; i < value; i++) Targets.Add(type);
    }

    public void Log(string category, string key, string value) => Logged.Add((category, key, value));

    public void ShowNotice(string englishText) => Notices.Add(englishText);
}

// The level catalogue as the level sees it: campaign rows, challenge rows and the challenge in play, through LevelInfoManager.
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Catalogue;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;

namespace Pitfinder.Game.Services.Shipped;

/*
 * A start plays the save's next campaign level, unless a level or a showcase board was opened by name
 * (--level, --showcase). Winning a level advances the campaign only when the level won is the save's
 * next one, so replaying an old level by name never moves the campaign on.
 */
public sealed class CatalogueService : ILevelCatalogue
{
    private int mLevel;
    private int mShowcase;

    public void OpenLevel(int level)
    {
        mLevel = Math.Max(0, level);
        mShowcase = 0;
    }

    public void OpenShowcase(int number) => mShowcase = Math.Max(0, number);

    public string GetMapFilename(int index) =>
        mShowcase > 0 ? LevelInfoManager.GetShowcaseMapFilename(mShowcase) : LevelInfoManager.GetMapFilenameOf(index + 1);

    public LevelRecord? GetLevelInfo()
    {
        var info = mShowcase > 0 ? LevelInfoManager.GetShowcaseInfo(mShowcase)
            : mLevel > 0 ? LevelInfoManager.GetLevelInfoOf(mLevel)
            : LevelInfoManager.Instance.GetLevelInfo();
        return info.i_levelNo < 0 ? null : ToRecord(info, CData.GameMode.Level);
    }

    public LevelRecord? GetLevelInfoChallenge(CData.ChallengeMode mode)
    {
        var info = LevelInfoManager.Instance.GetLevelInfoChallenge(mode);
        return info.i_levelNo < 0 ? null : ToRecord(info, CData.GameMode.Challenge);
    }

    public CData.ChallengeMode GetChallengeMode() => ChallengeInfoManager.GetChallengeMode();

    public void ResetChallengeMode() => ChallengeInfoManager.ResetChallengeMode();

    public void AddLevelProgressValue()
    {
        if (mShowcase > 0) return;
        var next = UserPlayDataManager.GetLevelProgressValue() + 1;
        if (mLevel > 0 && mLevel != next) return;
        LevelInfoManager.Instance.AddLevelProgressValue();
    }

    private static LevelRecord ToRecord(LevelInfoManager info, CData.GameMode mode) => new()
    {
        i_levelNo = info.i_levelNo,
        i_levelGoldTargetCount = info.i_levelGoldTargetCount,
        i_levelMoves = info.i_levelMoves,
        dlvStageFileName = info.dlvStageFileName,
        myGameMode = mode,
    };
}

// Items used during play: the search item (a lens shows what a closed block hides, then resolves it) and the magic flag.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Hints;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Name of the HUD's search button: ending search mode over it spends nothing.</summary>
    public const string SEARCH_ITEM_BUTTON = "SearchItemButton";

    public const float LENS_GROW_SEC = 0.7f;
    public const float LENS_HOLD_SEC = 0.5f;
    public const float LENS_SHRINK_SEC = 0.5f;
    public const float SEARCH_FLAG_DELAY_SEC = 0.3f;

    private Action? mSearchUnderPointer;

    // blocks under a running lens: search mode can be armed again before the first search ends
    private readonly HashSet<BlockUnit> mBlocksUnderLens = new();

    // search mode is the HUD's; when it ends on the board the HUD asks the rules to search there
    private void WireSearchItem() => InGameUIManager.UseItemLookingThrough = mSearchUnderPointer ??= () => UseItemLookingThrough();

    /// <summary>Search the closed block under the pointer: spend one item and reveal it. True when an item was spent.</summary>
    public bool UseItemLookingThrough()
    {
        var block = BlockUnderPointer();
        if (block is null || block.IsBroken || block.IsUnBreakable) return false;
        if (IsPointerOnSearchItemButton()) return false;
        // a second item on the same block would buy nothing
        if (mBlocksUnderLens.Contains(block)) return false;

        GameRoot.Audio.PlaySFX("22_ingame_search_item_using");
        mInGameData.SearchItemUseCount++;
        GameRoot.Economy.UseSearchingItem(1);
        GameRoot.Analytics.Log("SearchItemUsage", "SearchItem", "Level_" + (mCurrentLevelInfo?.i_levelNo ?? 0));
        GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.use_search_item);
        GameRoot.Economy.AddTargetValue(1, CData.EventTargetType.use_any_item);
        InGameUIManager.UpdateRemainedItemCount();
        StartRoutine(SearchItem(block));
        return true;
    }

    private static bool IsPointerOnSearchItemButton()
    {
        var hit = EventSystem.Raycast(MyUtils.GetPointerScreenPosition());
        for (var g = hit; g is not null; g = g.Parent)
            if (g.Name == SEARCH_ITEM_BUTTON) return true;
        return false;
    }

    public IEnumerator SearchItem(BlockUnit targetBlock)
    {
        mWorkingCount++;
        mBlocksUnderLens.Add(targetBlock);
        SeeThroughLens.EnsureRegistered();
        var lens = Templates.Instantiate(SeeThroughTemplate, gameObject);
        if (lens is not null)
        {
            lens.Position = targetBlock.gameObject.Position;
            lens.LocalScale = new Vector3(0, 0, 1);
            lens.GetComponent<SeeThroughLens>()?.LookInto(targetBlock);
        }
        targetBlock.SetVisiableThrough(true);
        if (lens is not null) yield return MyUtils.Sizing(this, lens, 1f, LENS_GROW_SEC);
        else yield return Wait.Seconds(LENS_GROW_SEC);

        yield return Wait.Seconds(LENS_HOLD_SEC);
        if (lens is not null) MyUtils.Sizing(this, lens, 0f, LENS_SHRINK_SEC);

        if (targetBlock.IsBomb)
        {
            if (targetBlock.IsFlagged) yield return Wait.Seconds(LENS_SHRINK_SEC);
            else
            {
                yield return Wait.Seconds(SEARCH_FLAG_DELAY_SEC);
                SetBlockFlag(targetBlock, true);
                yield return StartRoutine(targetBlock.PutFlag());
            }
        }
        else
        {
            yield return Wait.Seconds(LENS_SHRINK_SEC);
            GameRoot.Audio.ExcuteVibrate(VIBRATE_SELECTION);
            GameRoot.Audio.PlaySFX("05_ingame_block_destroy");
            SetBlockFlag(targetBlock, false);
            BreakNormalBlock(targetBlock);
            CheckGameSuccess();
        }

        if (lens is not null) GameObject.Destroy(lens);
        targetBlock.SetVisiableThrough(false);
        mBlocksUnderLens.Remove(targetBlock);
        mWorkingCount--;
    }

    /// <summary>Flag the closed block under the pointer for one magic flag item.</summary>
    public void UseMagicFlagItem()
    {
        var block = BlockUnderPointer();
        // an unbreakable block takes no flag: spending the item on it would buy nothing
        if (block is null || block.IsBroken || block.IsFlagged || block.IsUnBreakable) return;
        GameRoot.Economy.UseMagicCrystalItem(1);
        InGameUIManager.UpdateRemainedItemCount();
        SetBlockFlag(block, true);
    }
}

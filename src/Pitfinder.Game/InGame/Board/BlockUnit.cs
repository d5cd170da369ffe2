// One block on the board. Its rule state (bomb, flag, open, number, return steps, monster) lives in the
// level's rules, read and written through the block's number there; a block made alone (the belt's
// look-alike, a picture test) keeps that state itself. Pressed is the block's own look.
using System.Numerics;
using System.Runtime.CompilerServices;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.InGame.Map;
using Pitfinder.Game.InGame.Rules;
using Pitfinder.Game.Services;

namespace Pitfinder.Game.InGame.Board;

public sealed partial class BlockUnit : Behaviour
{
    public const int RETURN_STEP_MAX = LevelRules.RETURN_STEP_MAX;

    // What playing out a spreading break reads on every block it opens, kept side by side: the pictures,
    // the kind, and the rule state of a block outside the rules.
    private struct HotState
    {
        public SpriteRenderer? Face;
        public GameObject? Jelly;
        public int CountAroundBomb, CurrentReturnStep, ShownPictures;
        public FileBlcokType Type;
        public BlockColorType Color;
        public bool IsBomb, IsFlagged, IsBroken, IsPressed;
    }

    private HotState mHot = new() { ShownPictures = -1 };
    private FileBlockInfo mRawData;
    private LevelRules? mRules;
    private int mRulesId = -1;

    /// <summary>Hears the block break and explode (the level controller, which plays the effects).</summary>
    public IBlockListener? Listener;

    /// <summary>Keep the rule state in the level's rules, as the block numbered id there.</summary>
    public void BindRules(LevelRules rules, int id)
    {
        mRules = rules;
        mRulesId = id;
    }

    public LevelRules? Rules => mRules;

    /// <summary>The block's position in the rules' board order, -1 for a block outside the rules.</summary>
    public int BoardIndex => mRules?.PositionOf(mRulesId) ?? -1;

    public FileBlockInfo mBlockRawData
    {
        get => mRawData;
        set
        {
            mRawData = value;
            mHot.Type = value.BlcokType;
            mHot.Color = value.BlockColor;
        }
    }

    public BlockFrame? ParentFrame { get; private set; }
    public int CurrentReturnStep
    {
        get => mRules is { } r ? r.GetReturnStep(mRulesId) : mHot.CurrentReturnStep;
        set { if (mRules is { } r) r.SetReturnStep(mRulesId, value); else mHot.CurrentReturnStep = value; }
    }

    public int CountAroundBomb
    {
        get => mRules is { } r ? r.GetNumber(mRulesId) : mHot.CountAroundBomb;
        set { if (mRules is { } r) r.SetNumber(mRulesId, value); else mHot.CountAroundBomb = value; }
    }

    public bool IsBomb { get => Get(CellBits.Bomb, mHot.IsBomb); set => Set(CellBits.Bomb, ref mHot.IsBomb, value); }
    public bool IsFlagged { get => Get(CellBits.Flag, mHot.IsFlagged); set => Set(CellBits.Flag, ref mHot.IsFlagged, value); }
    public bool IsBroken { get => Get(CellBits.Broken, mHot.IsBroken); set => Set(CellBits.Broken, ref mHot.IsBroken, value); }
    public bool IsPressed { get => mHot.IsPressed; set => mHot.IsPressed = value; }

    private void ReadState(out bool bomb, out bool flagged, out bool broken, out int number, out int step)
    {
        if (mRules is { } r)
        {
            r.ReadBlock(mRulesId, out var cell, out number, out step);
            bomb = (cell & CellBits.Bomb) != 0;
            flagged = (cell & CellBits.Flag) != 0;
            broken = (cell & CellBits.Broken) != 0;
            return;
        }
        bomb = mHot.IsBomb;
        flagged = mHot.IsFlagged;
        broken = mHot.IsBroken;
        number = mHot.CountAroundBomb;
        step = mHot.CurrentReturnStep;
    }

    private bool Get(CellBits bit, bool own) => mRules is { } r ? r.GetBit(mRulesId, bit) : own;

    private void Set(CellBits bit, ref bool own, bool value)
    {
        if (mRules is { } r) r.SetBit(mRulesId, bit, value);
        else own = value;
    }

    /// <summary>The jelly monster sitting on the block (its component belongs to the gimmicks).</summary>
    public GameObject? JellyObject
    {
        get => mHot.Jelly;
        set
        {
            mHot.Jelly = value;
            mRules?.SetBit(mRulesId, CellBits.Jelly, value is not null);
        }
    }

    public bool IsUnBreakable => mHot.Type == FileBlcokType.UnBreakable;
    public bool IsReturnable => mHot.Type == FileBlcokType.Returnable;
    public BlockColorType BlockColor => mHot.Color;
    public int IndexX => ParentFrame?.IndexX ?? 0;
    public int IndexY => ParentFrame?.IndexY ?? 0;
    public bool IsJelly => JellyObject is { IsDestroyed: false };

    public void Init(BlockFrame parentFrame, FileBlockInfo info)
    {
        Attach(parentFrame);
        gameObject.LocalPosition = Vector3.Zero;
        mBlockRawData = info;
        IsBomb = info.IsHavingBomb;
        IsBroken = info.IsBroken;
        IsFlagged = false;
        IsPressed = false;
        CurrentReturnStep = 0;
        SetFacePictures(info.BlockColor, IsReturnable);
        ShowUnbreakableMark();
        if (info.IsJelly) CreateJellyObject();
        UpdateBlockImages();
    }

    /// <summary>Put the block on a frame; returns the block that frame held before (now on no frame).</summary>
    public BlockUnit? Attach(BlockFrame frame)
    {
        if (ParentFrame is not null) Detach();
        var previous = frame.ChildBlock;
        previous?.Detach();
        gameObject.SetParent(frame.gameObject, true);
        frame.ChildBlock = this;
        ParentFrame = frame;
        if (frame.IsMovable || mBeltMark is not null) UpdateBeltMark();
        return previous;
    }

    /// <summary>Take the block off its frame (it stays under the board root); returns the former frame.</summary>
    public BlockFrame? Detach()
    {
        var frame = ParentFrame;
        if (frame is null) return null;
        gameObject.SetParent(frame.gameObject.Parent, true);
        if (frame.ChildBlock == this) frame.ChildBlock = null;
        ParentFrame = null;
        return frame;
    }

    public void BreakBlock()
    {
        if (IsUnBreakable || IsFlagged || IsBroken) return;
        IsBroken = true;
        if (IsReturnable) CurrentReturnStep = RETURN_STEP_MAX;
        ShowBroken();
    }

    /// <summary>Play the block's opening once the rules opened it: the debris, the monster's end, the pictures.</summary>
    public void ShowBroken()
    {
        Listener?.OnBlockBroken(this);
        BreakJelly();
        UpdateBlockImages();
    }

    public void BombBlock()
    {
        if (IsUnBreakable || IsFlagged) return;
        IsBomb = false;
        ShowExploded();
    }

    /// <summary>Play the explosion once the rules set the bomb off.</summary>
    public void ShowExploded()
    {
        Listener?.OnBlockExploded(this);
        UpdateBlockImages();
    }

    public void SetFlag(bool isFlag)
    {
        if (IsUnBreakable || IsBroken) return;
        IsFlagged = isFlag;
        if (isFlag)
        {
            FlagImage.gameObject.LocalPosition = FLAG_LOCAL_POSITION;
            FlagImage.gameObject.LocalScale = FLAG_LOCAL_SCALE;
        }
        UpdateBlockImages();
    }

    public void SetPress(bool isPress)
    {
        if (IsUnBreakable || IsBroken) return;
        IsPressed = isPress;
        UpdateBlockImages();
    }

    public void UpdateAroundGoldCount()
    {
        if (mRules is { } rules)
        {
            if (BoardIndex is var at and >= 0) rules.Recount(at);
            UpdateBlockImages();
            return;
        }
        var count = 0;
        if (ParentFrame?.mBlockFrames is { } grid)
        {
            Span<int> around = stackalloc int[8];
            var n = grid.FillAroundIndices(ParentFrame.IndexX, ParentFrame.IndexY, around);
            for (var i = 0; i < n; i++)
            {
                var f = grid.mItems[around[i]]!;
                if (!f.IsEmpty && f.ChildBlock is { IsBomb: true }) count++;
            }
        }
        CountAroundBomb = count;
        UpdateBlockImages();
    }

    public void NextCloseStep()
    {
        if (!IsBroken) return;
        var before = CurrentReturnStep;
        CurrentReturnStep--;
        if (before < 2)
        {
            IsBroken = false;
            CurrentReturnStep = 0;
        }
        UpdateBlockImages();
    }

    /// <summary>Copy another block's state (the look-alike used by the conveyor animation); the jelly stays behind.</summary>
    public void UpdateStateFrom(BlockUnit fromBlock)
    {
        mBlockRawData = fromBlock.mBlockRawData;
        CurrentReturnStep = fromBlock.CurrentReturnStep;
        CountAroundBomb = fromBlock.CountAroundBomb;
        IsBomb = fromBlock.IsBomb;
        IsBroken = fromBlock.IsBroken;
        IsFlagged = fromBlock.IsFlagged;
        IsPressed = fromBlock.IsPressed;
        SetFacePictures(mBlockRawData.BlockColor, false);
        ShowUnbreakableMark();
        UpdateBlockImages();
    }

    public void TouchJelly()
    {
        if (JellyObject is { IsDestroyed: false } jelly) OnJellyTouch(jelly);
    }

    public void BreakJelly()
    {
        if (JellyObject is not null) KillJelly();
    }

    // kept out of line: a spreading break calls BreakJelly on every block it opens, nearly none with a monster
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void KillJelly()
    {
        if (JellyObject is { IsDestroyed: false } jelly)
        {
            GameRoot.Audio.PlaySFX("45_slime_popup");
            OnJellyDie(jelly);
        }
        JellyObject = null;
    }
}

// Picture names the board asks the sprite library for, in the index orders the blocks use.
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Board;

public static class BlockPictures
{
    public static readonly string[] BlockNormalImages = SpriteNames.BlockFaces;
    public static readonly string[] BlockPressedImages = SpriteNames.BlockPressedFaces;

    /// <summary>By count 0–8; 0 has no picture.</summary>
    public static readonly string?[] NumberImages = new string?[] { null }.Concat(SpriteNames.Numbers).ToArray();

    /// <summary>By return step 0–6: 0 is the closed face, 1–6 the counter shown while open.</summary>
    public static readonly string[] ReturnImages = SpriteNames.ReturnSteps;

    public static readonly string[] Outlines = SpriteNames.Outlines;

    public const string FrameBackground = SpriteNames.FrameBackground;
    public const string BrokenImage = SpriteNames.BlockOpen;
    public const string Flag = SpriteNames.Flag;
    public const string MagicFlag = SpriteNames.MagicFlag;
    public const string Gold = SpriteNames.Gold;
    public const string Bomb = SpriteNames.Bomb;
    public const string BombMark = SpriteNames.BombMark;
    public const string Unbreakable = SpriteNames.Unbreakable;
    public const string ReturnPressed = SpriteNames.ReturnPressed;
    public const string ArrowEdge = SpriteNames.ArrowEdge;
    public const string ArrowOnBlock = SpriteNames.ArrowOnBlock;
    public const string BeltMark = SpriteNames.BeltMark;
}

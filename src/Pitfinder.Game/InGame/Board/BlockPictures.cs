// Picture names the board asks the sprite library for, in the index orders the blocks use.
namespace Pitfinder.Game.InGame.Board;

public static class BlockPictures
{
    public static readonly string[] BlockNormalImages = { "block_gray", "block_blue", "block_green", "block_purple", "block_red" };
    public static readonly string[] BlockPressedImages =
        { "block_gray_pressed", "block_blue_pressed", "block_green_pressed", "block_purple_pressed", "block_red_pressed" };

    /// <summary>By count 0–8; 0 has no picture.</summary>
    public static readonly string?[] NumberImages =
        { null, "number_1", "number_2", "number_3", "number_4", "number_5", "number_6", "number_7", "number_8" };

    /// <summary>By return step 0–6: 0 is the closed face, 1–6 the counter shown while open.</summary>
    public static readonly string[] ReturnImages = { "return_0", "return_1", "return_2", "return_3", "return_4", "return_5", "return_6" };

    public static readonly string[] Outlines =
        { "", "outline_LT", "outline_Top", "outline_RT", "outline_Left", "outline_Center", "outline_Right", "outline_LB", "outline_Bottom", "outline_RB" };

    public const string FrameBackground = "frame_background";
    public const string BrokenImage = "block_open";
    public const string Flag = "flag";
    public const string MagicFlag = "flag_magic";
    public const string Gold = "gold";
    public const string Bomb = "bomb";
    public const string BombMark = "bomb_mark";
    public const string Unbreakable = "unbreakable";
    public const string ReturnPressed = "return_pressed";
    public const string ArrowEdge = "arrow_edge";
    public const string ArrowOnBlock = "arrow_on_block";
}

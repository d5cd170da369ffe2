// One record of a level map table, as stored in the JSON map files.
namespace Pitfinder.Game.InGame.Map;

public sealed class BlockRawData
{
    public bool IsDisabled;
    public FileBlcokType Gimmick;
    public OutlinePosition MoveDirection;
    public BlockColorType BlockColor;
    public bool IsBroken;
    public bool IsBomb;
    public bool PreventBomb;
    public bool IsJelly;

    /// <summary>Carried in the record; the board does not read it.</summary>
    public int Number { get; set; }
}

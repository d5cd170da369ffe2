// One map position as the board uses it. A value record: the all-zero default is an empty position.
namespace Pitfinder.Game.InGame.Map;

public struct FileBlockInfo
{
    public int IndexX { get; set; }
    public int IndexY { get; set; }
    public bool IsActivated { get; set; }
    public FileBlcokType BlcokType { get; set; }
    public OutlinePosition MoveDirection { get; set; }
    public BlockColorType BlockColor { get; set; }
    public bool IsBroken { get; set; }
    public bool IsHavingBomb { get; set; }
    public bool PreventBomb { get; set; }
    public bool IsJelly { get; set; }
}

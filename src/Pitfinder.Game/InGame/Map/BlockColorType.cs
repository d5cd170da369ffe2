// Face colour of a block; counted per colour when broken.
namespace Pitfinder.Game.InGame.Map;

public enum BlockColorType
{
    Gray = 0,
    Blue = 1,
    Green = 2,
    Purple = 3,
    Red = 4,
}

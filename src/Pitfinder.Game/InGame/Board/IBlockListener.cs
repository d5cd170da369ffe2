// Who hears what happens to a block: the board's owner plays the effects. Blocks report up instead of
// reaching for the level controller.
namespace Pitfinder.Game.InGame.Board;

public interface IBlockListener
{
    void OnBlockBroken(BlockUnit block);
    void OnBlockExploded(BlockUnit block);
}

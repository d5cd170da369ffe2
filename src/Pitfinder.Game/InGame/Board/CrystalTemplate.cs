// The flag that falls off a block when a wrong quick break shows it was on a safe block.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Board;

public static class CrystalTemplate
{
    public const string NAME = "CrystalTemplate";

    // above the blocks and their break debris
    private const int Order = 30;

    public static void Register() => Templates.Register(NAME, Build);

    private static GameObject Build()
    {
        var go = new GameObject(NAME);
        go.AddComponent(new SpriteRenderer(BlockPictures.Flag) { SortingOrder = Order });
        return go;
    }
}

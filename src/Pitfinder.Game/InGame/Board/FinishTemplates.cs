// Templates of the coins and trails of a won level's finish, and of the flag that falls off a wrong guess.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Game.InGame.Board;

public static class FinishTemplates
{
    public const string COIN = "FlyingStarsTemplate";
    public const string TRAIL = "SimpleTrailTemplate";
    public const string CRYSTAL = "CrystalTemplate";

    // above the blocks and their break debris
    private const int Order = 30;

    public static void Register()
    {
        Templates.Register(COIN, BuildCoin);
        Templates.Register(TRAIL, BuildTrail);
        Templates.Register(CRYSTAL, BuildCrystal);
    }

    /// <summary>A spinning coin; its first child is the white flash it shows when it appears.</summary>
    private static GameObject BuildCoin()
    {
        var go = new GameObject(COIN);
        go.AddComponent(new SpriteRenderer(SpriteNames.CoinFrames[0]) { SortingOrder = Order });
        var flash = new GameObject("flash", go) { LocalScale = new Vector3(1.6f, 1.6f, 1) };
        var rotate = go.AddComponent<RotateSprites>();
        rotate.mFlashRenderer = flash.AddComponent(new SpriteRenderer(SpriteNames.Glow) { SortingOrder = Order + 1, Color = Color.White.WithAlpha(0) });
        return go;
    }

    private static GameObject BuildTrail()
    {
        var go = new GameObject(TRAIL);
        go.AddComponent(new SpriteRenderer(SpriteNames.Sparkle) { SortingOrder = Order + 2 });
        return go;
    }

    private static GameObject BuildCrystal()
    {
        var go = new GameObject(CRYSTAL);
        go.AddComponent(new SpriteRenderer(BlockPictures.Flag) { SortingOrder = Order });
        return go;
    }
}

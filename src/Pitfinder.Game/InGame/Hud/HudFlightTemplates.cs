// The board objects that fly to the HUD: the spinning coin gathered into the gold counter, the trail a
// spare move leaves on its way to the board, and the spark burst where a heart is lost.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Game.InGame.Hud;

public static class HudFlightTemplates
{
    public const string COIN = "FlyingStarsTemplate";
    public const string TRAIL = "SimpleTrailTemplate";
    public const string HEART_BURST = "HeartPlusParticleTemplate";

    // above the blocks, their marks and the board's own effects
    public const int FlightOrder = 60;

    public static void Register()
    {
        Templates.Register(COIN, BuildCoin);
        Templates.Register(TRAIL, BuildTrail);
        Templates.Register(HEART_BURST, BuildHeartBurst);
    }

    // child 0 is the coin itself: it goes out when the coin reaches the counter
    private static GameObject BuildCoin()
    {
        var go = new GameObject(COIN);
        var coin = new GameObject("coin", go);
        var sr = coin.AddComponent(new SpriteRenderer(SpriteNames.CoinFrames[0]) { SortingOrder = FlightOrder });
        coin.AddComponent(new RotateSprites { mSpriteRenderer = sr });
        var glow = new GameObject("glow", go) { LocalScale = new Vector3(1.4f, 1.4f, 1) };
        glow.AddComponent(new SpriteRenderer(SpriteNames.Glow) { SortingOrder = FlightOrder - 1, Color = Color.FromHex("#ffe08a").WithAlpha(0.5f) });
        return go;
    }

    private static GameObject BuildTrail()
    {
        var go = new GameObject(TRAIL);
        go.AddComponent(new SpriteRenderer(SpriteNames.Glow) { SortingOrder = FlightOrder, Color = Color.FromHex("#ffd45a").WithAlpha(0.9f) });
        var spark = new GameObject("spark", go) { LocalScale = new Vector3(0.8f, 0.8f, 1) };
        spark.AddComponent(new SpriteRenderer(SpriteNames.Sparkle) { SortingOrder = FlightOrder + 1 });
        return go;
    }

    private static GameObject BuildHeartBurst()
    {
        var go = new GameObject(HEART_BURST);
        for (var i = 0; i < SparkBurst.Count; i++)
        {
            var s = new GameObject("spark" + i, go);
            s.AddComponent(new SpriteRenderer(SpriteNames.Sparkle) { SortingOrder = FlightOrder, Color = Color.FromHex("#ff8a9a") });
        }
        go.AddComponent<SparkBurst>();
        return go;
    }
}

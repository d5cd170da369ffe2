// A bare MonoGame window the size of the game's: clears every frame and says when its first frame was shown.
using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

var startedAt = Stopwatch.GetTimestamp();
using var game = new BareWindow(startedAt);
game.Run();

internal sealed class BareWindow : Game
{
    private readonly long _startedAt;
    private bool _presented;

    public BareWindow(long startedAt)
    {
        _startedAt = startedAt;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = true,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        Window.Title = "Bare window";
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(12, 13, 18));
        base.Draw(gameTime);
    }

    // the frame is on screen once the base has presented it
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_presented) return;
        _presented = true;
        Console.WriteLine($"first frame presented {Stopwatch.GetElapsedTime(_startedAt).TotalMilliseconds:0} ms after start");
    }
}

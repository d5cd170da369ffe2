// A star or coin in flight under the direction canvas: the idle reset ends every one at once.
namespace Pitfinder.Game.MainScene;

public interface IFlight
{
    /// <summary>Stop flying now and go back to the pool (the flight's own Destroy).</summary>
    void EndFlight();
}

// Where a chapter scene puts its pieces: the stage is 1000 x 760 units, origin at its centre, y up.
// Task k of a chapter takes slot k of the list for that chapter's task count: the ground first,
// then the back row, the centre and the front row, so every scene grows from the back to the front.
using System.Numerics;

namespace Pitfinder.Game.Art.Chapters;

internal readonly record struct SceneSlot(Vector2 Bottom, float Size, int DrawOrder);

internal static class SceneLayout
{
    public const float StageWidth = 1000f;
    public const float StageHeight = 760f;
    public static readonly Vector2 GroundCentre = new(0, -220);
    public static readonly Vector2 GroundSize = new(1000, 320);

    private static readonly SceneSlot Ground = new(new Vector2(0, -380), 0, 0);
    private static readonly SceneSlot BackLeft = new(new Vector2(-240, -120), 300, 1);
    private static readonly SceneSlot BackRight = new(new Vector2(240, -120), 300, 2);
    private static readonly SceneSlot Centre = new(new Vector2(0, -160), 430, 3);
    private static readonly SceneSlot FrontLeft = new(new Vector2(-300, -215), 230, 4);
    private static readonly SceneSlot FrontRight = new(new Vector2(300, -215), 230, 5);

    /// <summary>The slot of task k (0 = the opening task, the ground) among n.</summary>
    public static SceneSlot SlotOf(int k, int n)
    {
        SceneSlot[] slots = n switch
        {
            <= 1 => [Ground],
            2 => [Ground, Centre],
            3 => [Ground, Centre, FrontRight],
            4 => [Ground, Centre, FrontLeft, FrontRight],
            5 => [Ground, BackLeft, BackRight, Centre, FrontRight],
            _ => [Ground, BackLeft, BackRight, Centre, FrontLeft, FrontRight],
        };
        if (k < slots.Length) return slots[k];
        // more tasks than places: the rest stand along the front, smaller, between the others
        var extra = k - slots.Length;
        var x = (extra % 2 == 0 ? -1 : 1) * (120 + 60 * (extra / 2));
        return new SceneSlot(new Vector2(x, -240), 170, 6 + extra);
    }
}

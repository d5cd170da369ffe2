// Templates of the gimmicks: the jelly monster with its three flip-books, and its death splat.
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;

namespace Pitfinder.Game.InGame.Gimmick;

public static class GimmickTemplates
{
    public const string JELLY_SLIME = "JellySlime";
    public const string JELLY_DEATH = "JellyDeathEffect";

    // above the block faces and the belt arrows, below a flag (a monster never sits on a flagged block)
    public const int JELLY_ORDER = 8;

    // the idle loop breathes slowly; move and touch are one quick pass each (move matches its 0.3 s slide)
    public const float IDLE_FRAME_TIME = 0.22f;
    public const float MOVE_FRAME_TIME = 0.1f;
    public const float TOUCH_FRAME_TIME = 0.12f;
    public const float DEATH_FRAME_TIME = 0.12f;

    public static void EnsureRegistered()
    {
        // templates belong to the host: register once per host
        if (Templates.Exists(JELLY_SLIME)) return;
        Templates.Register(JELLY_SLIME, BuildJelly);
        Templates.Register(JELLY_DEATH, BuildDeath);
    }

    private static GameObject BuildJelly()
    {
        var go = new GameObject(JELLY_SLIME);
        var idle = Book(go, "IdleObject", SpriteNames.JellyIdle, IDLE_FRAME_TIME, loop: true);
        var move = Book(go, "MoveObject", SpriteNames.JellyMove, MOVE_FRAME_TIME, loop: false);
        var touch = Book(go, "TouchObject", SpriteNames.JellyTouch, TOUCH_FRAME_TIME, loop: false);
        var slime = go.AddComponent(new JellySlime { IdleObject = idle, MoveObject = move, TouchObject = touch });
        slime.Idle();
        return go;
    }

    private static GameObject BuildDeath()
    {
        var go = new GameObject(JELLY_DEATH);
        go.AddComponent(new SpriteRenderer(SpriteNames.JellyDeath[0]) { SortingOrder = JELLY_ORDER + 1 });
        go.AddComponent(new SpriteFlipBook { Frames = SpriteNames.JellyDeath, FrameTime = DEATH_FRAME_TIME, Loop = false, HideAtEnd = true });
        return go;
    }

    private static GameObject Book(GameObject parent, string name, string[] frames, float frameTime, bool loop)
    {
        var child = new GameObject(name, parent);
        child.AddComponent(new SpriteRenderer(frames[0]) { SortingOrder = JELLY_ORDER });
        child.AddComponent(new SpriteFlipBook { Frames = frames, FrameTime = frameTime, Loop = loop });
        return child;
    }
}

// The board's templates: a frame, a block, and the pooled break and explosion effects.
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Board;

/// <summary>
/// Builds the objects the board is made from and files each builder under a name in Templates.
/// EnsureRegistered is the way in, and code that asks Templates for one of these names needs it to
/// have run first. The Build methods also fix the drawing order: the frame background lies at -1,
/// debris at 20 and the explosion at 21, so a blast covers the debris.
/// </summary>
public static class BoardTemplates
{
    public const string BLOCK_FRAME = "BlockFrame";
    public const string BLOCK_UNIT = "BlockUnit";
    public const string BLOCK_BREAK = "BlockBreakTemplate";
    public const string BLOCK_BOMB = "BlockBombTemplate";

    /// <summary>Debris tint per BlockColorType, then the returnable blocks' tint last.</summary>
    public static readonly Color[] BreakTints =
    {
        Color.FromHex("#9AA3AD"), Color.FromHex("#4F8BE8"), Color.FromHex("#4CC46A"),
        Color.FromHex("#A45FD8"), Color.FromHex("#E4574C"), Color.FromHex("#F2D15C"),
    };

    public static readonly string[] BreakDebris = Art.SpriteNames.BreakDebris;
    public static readonly string[] ExplosionFrames = Art.SpriteNames.ExplosionFrames;

    public static void EnsureRegistered()
    {
        // templates belong to the host: register once per host
        if (Templates.Exists(BLOCK_FRAME)) return;
        // The frame's name stands for the whole set in the check above, so a template added here
        // is registered only where the frame is not there yet.
        Templates.Register(BLOCK_FRAME, BuildFrame);
        Templates.Register(BLOCK_UNIT, BuildBlock);
        Templates.Register(BLOCK_BREAK, BuildBreakEffect);
        Templates.Register(BLOCK_BOMB, BuildBombEffect);
        CrystalTemplate.Register();
    }

    private static GameObject BuildFrame()
    {
        var go = new GameObject(BLOCK_FRAME);
        go.AddComponent(new SpriteRenderer(BlockPictures.FrameBackground) { SortingOrder = -1 });
        go.AddComponent<BlockFrame>();
        return go;
    }

    private static GameObject BuildBlock()
    {
        var go = new GameObject(BLOCK_UNIT);
        go.AddComponent(new BoxCollider2D { Size = Vector2.One });
        var block = go.AddComponent<BlockUnit>();
        block.BuildPictures();
        return block.gameObject;
    }

    private static GameObject BuildBreakEffect()
    {
        var go = new GameObject(BLOCK_BREAK);
        // BreakEffect throws the direct children and stops at 16 of them, so further debris
        // pictures would get pieces that do not move.
        for (var i = 0; i < BreakDebris.Length; i++)
        {
            var piece = new GameObject("Debris" + i, go);
            piece.AddComponent(new SpriteRenderer(BreakDebris[i]) { SortingOrder = 20 });
        }
        go.AddComponent<BreakEffect>();
        return go;
    }

    private static GameObject BuildBombEffect()
    {
        var go = new GameObject(BLOCK_BOMB);
        // The renderer has to sit on the same object as ExplosionEffect, which looks for it there
        // and plays nothing when it finds none.
        go.AddComponent(new SpriteRenderer(ExplosionFrames[0]) { SortingOrder = 21 });
        go.AddComponent<ExplosionEffect>();
        return go;
    }
}

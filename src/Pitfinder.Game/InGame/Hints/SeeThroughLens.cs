// The search item's lens: inside its mask it shows what lies under a closed block (the gold or the number).
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame.Hints;

public sealed class SeeThroughLens : Behaviour
{
    public const string TEMPLATE = "SeeThroughTemplate";

    // above every picture of a block (the flag is 10), so the lens covers the face it looks through
    private const int ORDER_BENEATH = 11, ORDER_CONTENT = 12, ORDER_FRAME = 13;

    public SpriteRenderer? BeneathImage, ContentImage, FrameImage;

    public static void EnsureRegistered()
    {
        // templates belong to the host: register once per host
        if (Templates.Exists(TEMPLATE)) return;
        Templates.Register(TEMPLATE, Build);
    }

    private static GameObject Build()
    {
        var go = new GameObject(TEMPLATE);
        var lens = go.AddComponent<SeeThroughLens>();
        var mask = new GameObject("Mask", go);
        mask.AddComponent(new SpriteMask { Size = Vector2.One });
        lens.BeneathImage = Child(go, "Beneath", BlockPictures.BrokenImage, ORDER_BENEATH, MaskInteraction.VisibleInsideMask);
        lens.ContentImage = Child(go, "Content", null, ORDER_CONTENT, MaskInteraction.VisibleInsideMask);
        lens.FrameImage = Child(go, "Frame", SpriteNames.LensFrame, ORDER_FRAME, MaskInteraction.None);
        return go;
    }

    private static SpriteRenderer Child(GameObject parent, string name, string? sprite, int order, MaskInteraction mask)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, MaskInteraction = mask });
    }

    /// <summary>Show what the block hides: its gold, or its number (nothing for a zero).</summary>
    public void LookInto(BlockUnit block)
    {
        if (ContentImage is null) return;
        if (block.IsBomb) ContentImage.Sprite = block.GoldImage?.Sprite ?? BlockPictures.Gold;
        else
        {
            var numbers = block.NumberImages;
            ContentImage.Sprite = block.CountAroundBomb > 0 && numbers.Length > 0 ? numbers[Math.Min(block.CountAroundBomb, numbers.Length - 1)] : null;
        }
    }
}

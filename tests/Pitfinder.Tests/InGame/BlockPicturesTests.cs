// What a block shows in each state, and pictures made on first use taking on the look the block already has.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Board;
using static Pitfinder.Tests.InGame.BoardFixture;

namespace Pitfinder.Tests.InGame;

public class BlockPicturesTests
{
    // bomb top left; (1,0) is a 1, (2,0) a zero; an unbreakable and a returnable block on the last row
    private static readonly string[] Board =
    {
        $"{B},{S},{S},{S}",
        $"{S},{S},{S},{S}",
        $"{U},{R},{S},{S}",
    };

    private static readonly (string name, Func<BlockUnit, SpriteRenderer?> picture)[] Pictures =
    {
        ("Broken", b => b.BrokenImage), ("Normal", b => b.NormalImage), ("Pressed", b => b.PressedImage),
        ("Gold", b => b.GoldImage), ("Count", b => b.CountTextImage), ("Flag", b => b.FlagImage),
        ("Unbreakable", b => b.UnbreakableImage), ("Return", b => b.ReturnImage),
    };

    private static string Shown(BlockUnit block)
    {
        var on = block.gameObject.GetComponentsInChildren<SpriteRenderer>().Where(sr => sr.Enabled).ToList();
        var names = Pictures.Where(p => on.Any(sr => ReferenceEquals(sr, p.picture(block)))).Select(p => p.name);
        return string.Join(" ", names.Order());
    }

    [Theory]
    [InlineData(1, 0, "none", "Broken Count Normal")] // the number waits under the face
    [InlineData(1, 0, "open", "Broken Count")]
    [InlineData(1, 0, "flag", "Broken Count Flag Normal")]
    [InlineData(1, 0, "press", "Broken Count Pressed")]
    [InlineData(0, 0, "none", "Broken Gold Normal")]
    [InlineData(0, 0, "flag", "Broken Flag Gold Normal")]
    [InlineData(2, 0, "open", "Broken")]
    [InlineData(0, 2, "none", "Broken Normal Unbreakable")]
    [InlineData(0, 2, "open", "Broken Normal Unbreakable")] // an unbreakable block never opens
    [InlineData(1, 2, "open", "Broken Return")]
    [InlineData(1, 2, "press", "Broken Pressed")]
    public void EachStateShowsItsPictures(int x, int y, string action, string expected)
    {
        using var f = Start(Board);
        var block = f.Block(x, y);
        switch (action)
        {
            case "open": block.BreakBlock(); break;
            case "flag": block.SetFlag(true); break;
            case "press": block.SetPress(true); break;
        }
        Assert.Equal(expected, Shown(block));
    }

    [Fact]
    public void AReturnableBlockPressesWithItsOwnFace()
    {
        using var f = Start(Board);
        var block = f.Block(1, 2);
        block.SetPress(true);
        Assert.Equal(BlockPictures.ReturnPressed, block.PressedImage.Sprite);
        Assert.Equal(BlockPictures.BlockPressedImages[0], f.Block(1, 0).PressedImage.Sprite);
    }

    [Theory]
    [InlineData("flag under the lens")]
    [InlineData("press during a fade")]
    [InlineData("gold hidden before it was made")]
    public void APictureMadeLaterTakesOnTheLookTheBlockAlreadyHas(string when)
    {
        using var f = Start(Board);
        var block = f.Block(1, 0);
        switch (when)
        {
            case "flag under the lens":
                block.SetVisiableThrough(true);
                block.SetFlag(true);
                Assert.Equal(MaskInteraction.VisibleOutsideMask, block.FlagImage.MaskInteraction);
                break;
            case "press during a fade":
                block.FadeOut(1f);
                f.Host.Seconds(0.5f);
                block.SetPress(true);
                Assert.InRange(block.NormalImage!.Color.A, 0.3f, 0.7f);
                Assert.Equal(block.NormalImage.Color.A, block.PressedImage.Color.A);
                break;
            case "gold hidden before it was made":
                block.SetAlphaGoldImage(0);
                Assert.Equal(0f, block.GoldImage.Color.A);
                break;
        }
    }

    // a marked block's flag is drawn over every row, so what it paints must stay in its own cell: the
    // row above shows its number right over the cell's top, the row below covers the cell's bottom
    [Theory]
    [InlineData("marked")]
    [InlineData("dropped on")]
    public void AFlagStaysInsideItsCell(string how)
    {
        using var f = Start(Board);
        var block = f.Block(1, 1);
        block.SetFlag(true);
        if (how == "dropped on")
        {
            block.StartRoutine(block.PutFlag());
            f.Host.Seconds(1f);
        }
        var lib = new SpriteLibrary();
        GameSprites.RegisterAll(lib);
        var sprite = lib.Get(BlockPictures.Flag)!;
        var (minX, minY, maxX, maxY) = PaintedBounds(sprite.Pixels);
        var flag = block.FlagImage.gameObject;
        var cell = block.gameObject.Position;
        Vector2 ToCell(int px, int py)
        {
            // the picture's pixels, y down from its top, around its centre pivot, into world units
            var scale = flag.LossyScale;
            return new Vector2(
                flag.Position.X - cell.X + (px - sprite.Width / 2f) / sprite.PixelsPerUnit * scale.X,
                flag.Position.Y - cell.Y + (sprite.Height / 2f - py) / sprite.PixelsPerUnit * scale.Y);
        }
        var topLeft = ToCell(minX, minY);
        var bottomRight = ToCell(maxX + 1, maxY + 1);
        var grid = f.Mgr.GridFrames.GridSize;
        Assert.InRange(topLeft.X, -grid / 2, grid / 2);
        Assert.InRange(bottomRight.X, -grid / 2, grid / 2);
        Assert.InRange(topLeft.Y, -grid / 2, grid / 2);
        Assert.InRange(bottomRight.Y, -grid / 2 + GridContainer<BlockFrame>.ROW_OVERLAP, grid / 2);
    }

    /// <summary>The box of pixels a player can see (the faint edge of a soft shadow left out).</summary>
    private static (int MinX, int MinY, int MaxX, int MaxY) PaintedBounds(PixelBuffer px)
    {
        int minX = px.Width, minY = px.Height, maxX = -1, maxY = -1;
        for (var y = 0; y < px.Height; y++)
        for (var x = 0; x < px.Width; x++)
        {
            if (px.AlphaAt(x, y) < 40) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        return (minX, minY, maxX, maxY);
    }
}

// Registers every picture of the game as a recipe, and renders a contact sheet for review.
using System.Numerics;
using Pitfinder.Engine.Imaging;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.Art;

public static partial class GameSprites
{
    /// <summary>Board pictures are drawn at 128 px per block, so one block is one world unit.</summary>
    public const float PixelsPerUnit = 128f;

    /// <summary>Width of the design canvas the pictures are drawn for.</summary>
    public const float DesignWidth = 1080f;

    /// <summary>
    /// How much larger than on the design canvas a board block can be on screen: the closest zoom shows
    /// <see cref="CDefine.INGAME_SCREEN_BLOCK_COUNT"/> blocks across the design width.
    /// </summary>
    public const float MaxBoardZoom = DesignWidth / (CDefine.INGAME_SCREEN_BLOCK_COUNT * PixelsPerUnit);

    /// <summary>
    /// Texture scales for a view <paramref name="viewWidth"/> pixels wide: the interface as shown, the board as
    /// shown at its closest zoom (a block then takes more view pixels than its picture has at 540 wide and up).
    /// </summary>
    public static (float Ui, float World) TextureScales(int viewWidth) =>
        (TextureScale.Step(viewWidth / DesignWidth), TextureScale.Step(viewWidth / DesignWidth * MaxBoardZoom));

    public static void RegisterAll(SpriteLibrary lib)
    {
        RegisterWorld(lib, RegisterBoard, RegisterOutline, RegisterGimmicks, RegisterEffects);
        RegisterIcons(lib);
        RegisterUi(lib);
        RegisterWizard(lib);
        RegisterCounters(lib);
        RegisterWorld(lib, RegisterLens);
        RegisterHome(lib);
        RegisterEvents(lib);
        RegisterMainPopups(lib);
        RegisterChapters(lib);
        RegisterChallenge(lib);
        RegisterBoot(lib);
        RegisterTutorial(lib);
        RegisterKeyboard(lib);
    }

    /// <summary>The board's pictures, marked so they keep enough pixels for the camera's closest zoom.</summary>
    private static void RegisterWorld(SpriteLibrary lib, params Action<SpriteLibrary>[] groups)
    {
        var first = lib.Count;
        foreach (var group in groups) group(lib);
        var names = lib.Names;
        for (var i = first; i < names.Count; i++) lib.Register(lib.GetDef(names[i])! with { World = true });
    }

    private static void Add(SpriteLibrary lib, string name, int w, int h, Action<Painter> draw,
        Vector2? pivot = null, SliceBorders? border = null, float ppu = PixelsPerUnit) =>
        lib.Register(SpriteDef.Drawn(name, w, h, draw) with
        {
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = ppu,
            Border = border,
        });

    /// <summary>
    /// Every registered picture on a grid of 144 px cells in registration order (larger ones shrunk
    /// to fit), over a checkerboard so transparency shows; the names go to a .txt beside the PNG.
    /// </summary>
    public static void WriteSheet(string path)
    {
        var lib = new SpriteLibrary();
        RegisterAll(lib);
        var names = lib.Names;
        const int cell = 144;
        const int cols = 12;
        var rows = (names.Count + cols - 1) / cols;
        var sheet = new PixelBuffer(cols * cell, rows * cell);
        for (var y = 0; y < sheet.Height; y++)
            for (var x = 0; x < sheet.Width; x++)
                sheet.SetPixel(x, y, ((x / 12 + y / 12) & 1) == 0 ? Rgba.Hex("#5a5a66") : Rgba.Hex("#6a6a76"));
        var lines = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            var sprite = lib.Get(names[i])!;
            var px = sprite.Pixels;
            var scale = Math.Min(1.0, (cell - 8.0) / Math.Max(px.Width, px.Height));
            if (scale < 1) px = px.Resized(Math.Max(1, (int)(px.Width * scale)), Math.Max(1, (int)(px.Height * scale)));
            var cx = i % cols * cell + (cell - px.Width) / 2;
            var cy = i / cols * cell + (cell - px.Height) / 2;
            sheet.DrawImage(px, cx, cy);
            lines.Add($"{i}\trow {i / cols} col {i % cols}\t{names[i]}\t{sprite.Width}x{sprite.Height}");
        }
        sheet.SavePng(path);
        var txt = Path.ChangeExtension(Path.GetFullPath(path), ".txt");
        var tmp = txt + ".tmp";
        File.WriteAllLines(tmp, lines);
        File.Move(tmp, txt, overwrite: true);
    }
}

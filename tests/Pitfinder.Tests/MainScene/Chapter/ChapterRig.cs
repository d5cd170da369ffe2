// The main-scene popup rig with the chapter screens registered, the shipped chapter tables loaded, a star
// counter on the "MAIN_CHAPTER" layer and the home building on a canvas.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Currency;
using Pitfinder.Game.InGame.Hud;
using Pitfinder.Game.MainScene.Chapter;

namespace Pitfinder.Tests.MainScene.Chapter;

public sealed class ChapterRig : IDisposable
{
    public MainPopupRig Main { get; } = new();
    public GameObject Canvas { get; }
    public ChapterBuildingView Building { get; }

    public ChapterRig(bool building = true)
    {
        ChapterPopupTemplates.Register();
        ChapterInfoManager.InitChapterInfoManager();
        ChapterTaskManager.InitChapterTaskData();
        Canvas = Pitfinder.Engine.UI.Canvas.Create("MainCanvas").gameObject;
        StarCountManager.Create(HudUi.Full(Canvas, TaskPopupManager.MAIN_CHAPTER), new Vector2(0, 800));
        Building = building ? ChapterBuildingView.Create(Canvas) : null!;
    }

    public void Seconds(float s) => Main.Seconds(s);

    public void Dispose() => Main.Dispose();
}

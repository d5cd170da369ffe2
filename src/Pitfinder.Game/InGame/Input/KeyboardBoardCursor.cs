// The board played from the keyboard: a cursor over the blocks, shown from the first key, the camera following it.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Camera;
using EngineInput = Pitfinder.Engine.Input.Input;

namespace Pitfinder.Game.InGame.Input;

public sealed class KeyboardBoardCursor : Behaviour
{
    /// <summary>How much one press of + or - changes the view's width.</summary>
    public const float ZOOM_STEP = 1.25f;
    private const int ORDER_CURSOR = 20;

    private SpriteRenderer? _picture;
    private int _x = -1, _y = -1;
    private BlockGrid? _grid;

    public (int X, int Y) Cell => (_x, _y);

    protected override void Awake()
    {
        var go = new GameObject("KeyboardCursor", gameObject);
        _picture = go.AddComponent(new SpriteRenderer(SpriteNames.KeyboardCursor) { SortingOrder = ORDER_CURSOR, Enabled = false });
    }

    protected override void Update()
    {
        var mgr = InGameManager.Instance;
        if (mgr is null || InGameManager.GetGameStatus() != InGameManager.GameState.Playing)
        {
            if (_picture is { Enabled: true }) _picture.Enabled = false;
            return;
        }
        // a popup over the board (a tutorial too) or the settings panel takes the keys, as its cover takes the fingers
        if (PopupService.Count > 0 || InGameUIManager.IsSettingsPanelOpen) return;
        // a new board: the cursor starts again at its centre
        if (!ReferenceEquals(_grid, mgr.GridFrames) || _x >= mgr.GridFrames.CountX || _y >= mgr.GridFrames.CountY) { _grid = mgr.GridFrames; _x = -1; }
        foreach (var key in BoardKeys.Read)
            if (EngineInput.GetKeyDown(key)) Press(mgr, BoardKeys.ActionOf(key));
    }

    /// <summary>One key's action on the board (the first key only shows the cursor at the board's centre).</summary>
    public void Press(InGameManager mgr, BoardKeyAction action)
    {
        var grid = mgr.GridFrames;
        if (grid.Count == 0) return;
        if (_x < 0)
        {
            (_x, _y) = (grid.CountX / 2, grid.CountY / 2);
            Show(grid);
            if (action is BoardKeyAction.Left or BoardKeyAction.Right or BoardKeyAction.Up or BoardKeyAction.Down) return;
        }
        switch (action)
        {
            case BoardKeyAction.Left or BoardKeyAction.Right or BoardKeyAction.Up or BoardKeyAction.Down:
                Move(grid, BoardKeys.StepOf(action));
                break;
            case BoardKeyAction.SwitchTool:
                if (!mgr.IsInputLocked) TouchToggleManager.Switching();
                break;
            case BoardKeyAction.Search:
                if (!mgr.IsInputLocked) InGameUIManager.UseSearchItem();
                break;
            case BoardKeyAction.ZoomIn or BoardKeyAction.ZoomOut:
                Zoom(action == BoardKeyAction.ZoomIn ? 1f / ZOOM_STEP : ZOOM_STEP);
                break;
            default:
                if (mgr.IsInputLocked || mgr.GetBlock(_x, _y) is not { } block) break;
                if (BoardKeys.EventOf(action, block.IsBroken, TouchToggleManager.GetTouchType()) is { } e) mgr.OnClickBlock(block, e);
                break;
        }
    }

    private void Move(BlockGrid grid, (int X, int Y) step)
    {
        // rows may count downwards on screen: a step up goes to the neighbour drawn higher
        var here = CellPosition(grid, _x, _y);
        var (nx, ny) = (_x + step.X, _y + step.Y);
        if (step.Y != 0 && ny >= 0 && ny < grid.CountY && (CellPosition(grid, _x, ny).Y - here.Y) * step.Y < 0) ny = _y - step.Y;
        if (nx < 0 || ny < 0 || nx >= grid.CountX || ny >= grid.CountY) return;
        (_x, _y) = (nx, ny);
        Show(grid);
    }

    private static Vector2 CellPosition(BlockGrid grid, int x, int y)
    {
        if (grid.GetItem(x, y) is { } frame) { var p = frame.gameObject.Position; return new Vector2(p.X, p.Y); }
        var area = grid.Area;
        return new Vector2(area.X + (x + 0.5f) * grid.GridSize, area.Y + (y + 0.5f) * grid.GridSize);
    }

    private void Show(BlockGrid grid)
    {
        if (_picture is null) return;
        var at = CellPosition(grid, _x, _y);
        var go = _picture.gameObject;
        go.Position = new Vector3(at, go.Position.Z);
        var side = grid.GridSize / (GameSprites.KeyboardCursorSize / GameSprites.PixelsPerUnit);
        go.LocalScale = new Vector3(side, side, 1f);
        _picture.Enabled = true;
        Follow(at, grid.GridSize);
    }

    // the camera moves just enough to keep the cursor's block in the board's part of the screen
    private static void Follow(Vector2 at, float margin)
    {
        if (InGameCameraControl.Instance is not { } cam) return;
        var view = cam.CameraArea;
        var dx = at.X - margin < view.X ? at.X - margin - view.X : at.X + margin > view.XMax ? at.X + margin - view.XMax : 0f;
        var dy = at.Y - margin < view.Y ? at.Y - margin - view.Y : at.Y + margin > view.YMax ? at.Y + margin - view.YMax : 0f;
        if (dx == 0f && dy == 0f) return;
        var p = cam.gameObject.Position;
        cam.gameObject.Position = new Vector3(p.X + dx, p.Y + dy, p.Z);
        cam.KeepInsideLimit();
    }

    private static void Zoom(float factor)
    {
        if (InGameCameraControl.Instance is not { } cam) return;
        var width = cam.ClampZoomWidth(cam.CurrentWidth * factor);
        cam.mMainCamera.OrthographicSize = cam.ToHeight(width) / 2f;
        if (factor > 1f) cam.ReturnToFitWhenAllOut();
        cam.KeepInsideLimit();
    }
}

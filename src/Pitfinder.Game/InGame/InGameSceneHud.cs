// A plain HUD for the in-game scene: moves, hearts, flags left and the tool in a top bar; the tool switch in a bottom bar.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data;

namespace Pitfinder.Game.InGame;

/// <summary>
/// Draws the level's counters and tool switch by polling. Build creates the canvas, both bars and
/// their labels once and hands back the component; after that LateUpdate reads InGameUIManager,
/// InGameManager and TouchToggleManager each frame and compares with the last shown values. Nothing
/// pushes changes in, so a new counter needs a label from Build, a cached value and a comparison in
/// LateUpdate.
/// </summary>
public sealed class InGameSceneHud : Behaviour
{
    public TextLabel? MovesText;
    public TextLabel? HeartsText;
    public TextLabel? FlagsText;
    public TextLabel? ToolText;
    public TextLabel? ToolButtonText;

    // last shown values: texts are rebuilt only when a value changes
    private int mMoves = int.MinValue, mHearts = int.MinValue, mFlags = int.MinValue, mSeconds = int.MinValue;
    /// <summary>
    /// Starts at -1 so that the first comparison differs and fills both tool texts, which holds as
    /// long as no tool has that value.
    /// </summary>
    private CData.InGameTouchType mTool = (CData.InGameTouchType)(-1);

    public static InGameSceneHud Build(float topRate, float bottomRate)
    {
        var canvas = Canvas.Create("INGAME_UI_CANVAS", 10);
        var root = canvas.gameObject;
        var hud = root.AddComponent<InGameSceneHud>();

        // Anchors are fractions of the parent with y growing upwards: a topRate of 0.17 makes the
        // bar span 0.83 to 1 of the canvas height.
        var top = Bar(root, "topUIGroup", SpriteNames.TopBar, new Vector2(0, 1 - topRate), Vector2.One);
        hud.MovesText = Label(top, "moveText", new Vector2(0.02f, 0.5f), new Vector2(0.5f, 0.95f), 56);
        hud.HeartsText = Label(top, "heartContentRoot", new Vector2(0.5f, 0.5f), new Vector2(0.98f, 0.95f), 56);
        hud.FlagsText = Label(top, "crystalCountText", new Vector2(0.02f, 0.05f), new Vector2(0.5f, 0.5f), 48);
        hud.ToolText = Label(top, "toolText", new Vector2(0.5f, 0.05f), new Vector2(0.98f, 0.5f), 48);

        var bottom = Bar(root, "bottomGroup", SpriteNames.BottomBar, Vector2.Zero, new Vector2(1, bottomRate));
        var buttonObject = new GameObject("toggleTouch", bottom);
        // Both anchors sit on the bar's centre, so the button keeps its 420 by 160 size instead of
        // stretching with the bar.
        buttonObject.AddComponent<RectTransform>().Set(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 160));
        buttonObject.AddComponent(new Image(SpriteNames.ButtonBlue) { Type = ImageType.Sliced });
        hud.ToolButtonText = buttonObject.AddComponent(new TextLabel("") { FontSize = 52, Color = Color.White, OutlineColor = new Color(0, 0, 0, 0.6f), OutlineWidth = 2 });
        // The press only switches the tool; the texts follow when LateUpdate sees the new tool
        // type.
        buttonObject.AddComponent<Button>().AddListener(TouchToggleManager.DoSwitch);
        return hud;
    }

    private static GameObject Bar(GameObject parent, string name, string sprite, Vector2 anchorMin, Vector2 anchorMax)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(anchorMin, anchorMax, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // the bars take the touches that land on them, so the board never sees those
        go.AddComponent(new Image(sprite) { Type = ImageType.Sliced });
        return go;
    }

    private static TextLabel Label(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, float size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Set(anchorMin, anchorMax, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        return go.AddComponent(new TextLabel("") { FontSize = size, Color = Color.White, Alignment = TextAlign.MiddleLeft });
    }

    protected override void LateUpdate()
    {
        var ui = InGameUIManager.Instance;
        var mgr = InGameManager.Instance;
        // Leaves before any cached value is touched, so the first frame with a UI manager still
        // writes every text.
        if (ui is null) return;
        // Without a level controller this counts as no challenge, and the moves are shown.
        var challenge = mgr is not null && mgr.IsChallengeMode();
        if (challenge)
        {
            // The cast drops the fraction, so the timer text is rebuilt once per whole second;
            // 125.8 becomes 125 and reads "Timer 2:05".
            var seconds = (int)(mgr?.PlayTime ?? 0);
            if (seconds != mSeconds && MovesText is not null) MovesText.Text = "Timer " + seconds / 60 + ":" + (seconds % 60).ToString("00");
            mSeconds = seconds;
        }
        else
        {
            var moves = ui._GetCurrnetMovesCount();
            if (moves != mMoves && MovesText is not null) MovesText.Text = "Moves " + moves;
            mMoves = moves;
        }
        var hearts = ui._GetCurrnetHeartCount();
        if (hearts != mHearts && HeartsText is not null) HeartsText.Text = "Hearts " + hearts;
        mHearts = hearts;
        var flags = ui.i_crystalTargetCount;
        if (flags != mFlags && FlagsText is not null) FlagsText.Text = "Flags left " + flags;
        mFlags = flags;
        var tool = TouchToggleManager.GetTouchType();
        if (tool != mTool)
        {
            // Any tool other than the wand is named as the pickaxe, while the button below names
            // the opposite tool, the one to switch to.
            var name = tool == CData.InGameTouchType.magicWand ? "Magic wand" : "Pickaxe";
            if (ToolText is not null) ToolText.Text = "Tool: " + name;
            if (ToolButtonText is not null) ToolButtonText.Text = tool == CData.InGameTouchType.magicWand ? "Switch to pickaxe" : "Switch to wand";
        }
        mTool = tool;
    }
}

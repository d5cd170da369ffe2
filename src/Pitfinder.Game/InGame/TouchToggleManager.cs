// The tool currently chosen on the tool switch: pickaxe breaks, magic wand marks.
using Pitfinder.Game.Data;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.InGame;

public sealed partial class TouchToggleManager : CSingletonMono<TouchToggleManager>
{
    public CData.InGameTouchType myTouchType = CData.InGameTouchType.pickAxe;

    private static TouchToggleManager Toggle => newInstance;

    public static void InitTouchMethod() => Toggle._InitTouchMethod();
    public static void Switching() => Toggle._Switching();
    public static void DoSwitch() => Toggle._DoSwitch();
    public static CData.InGameTouchType GetTouchType() => Toggle._GetTouchType();

    public void _InitTouchMethod()
    {
        myTouchType = CData.InGameTouchType.pickAxe;
        ShowTool(myTouchType);
    }

    public void _Switching() => _DoSwitch();

    public void _DoSwitch()
    {
        myTouchType = myTouchType == CData.InGameTouchType.pickAxe ? CData.InGameTouchType.magicWand : CData.InGameTouchType.pickAxe;
        ShowTool(myTouchType);
    }

    public CData.InGameTouchType _GetTouchType() => myTouchType;

    /// <summary>The switch's animation and colours.</summary>
    partial void ShowTool(CData.InGameTouchType type);
}

// The four gimmick tutorials: one text over the gimmick's blocks, one press, done.
using System.Collections;
using Pitfinder.Engine.Routines;

namespace Pitfinder.Game.Tutorial.Scripts;

public abstract class GimmickTutorialBase : TutorialGroupBase
{
    public abstract string Text { get; }

    /// <summary>The highlighted blocks: top-left and count across and down.</summary>
    public abstract (int X, int Y, int CountX, int CountY) Area { get; }

    protected virtual bool FadesIn => false;

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(1);
        Show(Text, -268);
        var (x, y, w, h) = Area;
        if (!MarkBlocks($"blocks ({x},{y}) to ({x + w - 1},{y + h - 1})", x, y, w, h)) yield break;
        if (FadesIn) View.FadeIn();
        View.HideSkipButton();
        yield return Wait.Seconds(TouchDelayTime);
        yield return Arrow();
        // counts as done now: no later tutorial starts after it to mark it
        MarkDone();
        Click();
        Hide();
    }
}

// Level 106: blocks that come back five moves after they break.
namespace Pitfinder.Game.Tutorial.Scripts;

public sealed class TutorialGimmickReturn : GimmickTutorialBase
{
    public override TutorialStep Step => TutorialStep.GimmickReturn;
    public override string Text => "Once destroyed, this block will be restored after 5 moves.";
    public override (int X, int Y, int CountX, int CountY) Area => (2, 2, 2, 2);
}

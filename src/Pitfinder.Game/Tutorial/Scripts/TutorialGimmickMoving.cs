// Level 76: the belt that carries blocks, and the bombs under them.
namespace Pitfinder.Game.Tutorial.Scripts;

public sealed class TutorialGimmickMoving : GimmickTutorialBase
{
    public override TutorialStep Step => TutorialStep.GimmickMoving;
    public override string Text => "This block moves in the direction of the arrow. Be careful because the position of the bomb also changes.";
    public override (int X, int Y, int CountX, int CountY) Area => (2, 2, 3, 3);
}

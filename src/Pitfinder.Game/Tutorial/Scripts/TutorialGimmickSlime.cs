// Level 151: the jelly monster over a block.
namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Gives GimmickTutorialBase its step, text and single-block area at (2,3); the base class runs the
/// sequence.
/// </summary>
public sealed class TutorialGimmickSlime : GimmickTutorialBase
{
    public override TutorialStep Step => TutorialStep.GimmickSlime;
    public override string Text => "Jelly monster prevents you from breaking blocks directly. You can get rid of the jelly monster by breaking the block below it.";
    public override (int X, int Y, int CountX, int CountY) Area => (2, 3, 1, 1);

    /// <summary>
    /// Makes the base script fade the dim in once the block is marked.
    /// </summary>
    protected override bool FadesIn => true;
}

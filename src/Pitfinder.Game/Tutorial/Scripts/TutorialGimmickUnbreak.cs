// Level 51: the block no tool breaks.
namespace Pitfinder.Game.Tutorial.Scripts;

/// <summary>
/// Supplies only data: GimmickTutorialBase.Script reads the text and the one-block area at (2,3)
/// and does the rest.
/// </summary>
public sealed class TutorialGimmickUnbreak : GimmickTutorialBase
{
    public override TutorialStep Step => TutorialStep.GimmickUnbreak;
    public override string Text => "This block cannot be destroyed. Try to find the bomb.";
    public override (int X, int Y, int CountX, int CountY) Area => (2, 3, 1, 1);
}

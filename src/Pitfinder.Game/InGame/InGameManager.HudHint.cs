// The HUD's hint control: a hint on request, through the same hooks the moves-out sequence uses.
using Pitfinder.Game.InGame.Board;

namespace Pitfinder.Game.InGame;

public sealed partial class InGameManager
{
    /// <summary>Find a hint block and show its hint at once; true when there was one.</summary>
    public bool ShowHintOnRequest()
    {
        BlockUnit? hint = null;
        LookForHint(ref hint);
        if (hint is null) return false;
        ShowHintWithDelay(hint, 0);
        return true;
    }
}

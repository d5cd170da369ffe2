// Level 16 on the challenge page: the Beginner entry, then the challenge start popup's play.
using System.Collections;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.UI;

namespace Pitfinder.Game.Tutorial.Scripts;

public sealed class TutorialChallengerMode : TutorialGroupBase
{
    public override TutorialStep Step => TutorialStep.ChallengerMode;

    /// <summary>The challenge page's Beginner entry and its choice; set by the challenge page once it is built.</summary>
    public static Func<Engine.Scene.GameObject?> BeginnerEntry { get; set; } = static () => null;

    protected override IEnumerator Script()
    {
        yield return Wait.Seconds(1);
        if (Data.Save.UserPlayDataManager.GetManaPotion() <= 0) RaiseMana(1);
        Show();
        View.HideSkipButton();
        if (!Mark(BeginnerEntry(), "the challenge page's Beginner entry", touch: true)) yield break;
        yield return Wait.Seconds(0.5f);
        yield return Finger();
        Abandon("the challenge start popup is not built yet");
    }
}

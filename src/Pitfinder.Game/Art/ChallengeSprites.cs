// Names of the challenge screen's and the challenge popups' pictures.
namespace Pitfinder.Game.Art;

public static class ChallengeSprites
{
    public const string Ribbon = "challenge_ribbon";
    public const string ScoreDivider = "challenge_score_divider";
    public const string LockPlate = "challenge_lock_plate";
    public const string LockBody = "challenge_lock_body";
    public const string LockShackle = "challenge_lock_shackle";
    public const string IconRank = "challenge_icon_rank";
    public const string GoldPill = "challenge_gold_pill";

    /// <summary>The difficulty cards and their emblems, index 0 Beginner, 1 Intermediate, 2 Expert.</summary>
    public static readonly string[] Card = { "challenge_card_beginner", "challenge_card_intermediate", "challenge_card_expert" };
    public static readonly string[] Emblem = { "challenge_emblem_beginner", "challenge_emblem_intermediate", "challenge_emblem_expert" };
}

// The tutorials in the order a player meets them; the number is the save's done-flag index.
namespace Pitfinder.Game.Tutorial;

public enum TutorialStep
{
    NoTutorial = 0,
    FirstTutorial = 1,
    EventAndTask = 2,
    TargetAndMoveLimit = 3,
    BombAndHeart = 4,
    SecondTask = 5,
    BoostItems = 6,
    BoostItemAll = 7,
    ChallengerMode = 8,
    GimmickUnbreak = 9,
    GimmickMoving = 10,
    GimmickReturn = 11,
    GimmickSlime = 12,
}

// Seam: the reward popup's manager. Not built yet: no reward popup ever opens, so whoever waits for one
// to close goes on at once.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.MainScene.Reward;

public sealed partial class GetRewardPopupManager : Behaviour
{
    public const string TEMPLATE = "GetRewardPopup";
}

// The game a kill test kills: the real in-game scene on the real save of a data folder, winning level after level.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.InGame;
using Pitfinder.Game.Services;
using Pitfinder.Game.Utility;

namespace Pitfinder.Levels.Robustness;

/*
 * Protocol on standard output, one line each, flushed at once:
 *   "start G S P"      the save as loaded (gold, star, level progress)
 *   "win A"            a win is about to be played; A is 1 when it moves the campaign on, else 0
 *   "won G S P"        the win is written (the frame it happened in has ended)
 * The killer reads only whole lines: a line cut by the kill was never said.
 */
public static class KillChild
{
    public const int MAX_WINS = 100_000;

    public static int Run(string dataDir, ulong seed)
    {
        LOG.EventLogSimple = null;
        LOG.DebugEnabled = false;
        for (var i = 0; i < MAX_WINS; i++)
        {
            // each level on a fresh start of the game: what comes after a win (popups, the main screens) is not
            // what this is about, and every start reads back what the last win wrote
            using var host = new HeadlessHost(dataDir: dataDir, seed: seed + (ulong)i);
            GameRoot.Compose(GameRoot.Shipped());
            InGameScene.OpenLevel(InGameScene.NextCampaignLevel());
            InGameScene.Build();
            host.Frame();
            if (i == 0) Say("start");
            if (!host.RunUntil(() => InGameManager.Instance is { IsPlaying: true, IsDoingSomthing: false }, 30f))
            {
                Console.Error.WriteLine("kill-child: level " + InGameScene.Level + " did not start");
                return 1;
            }
            var advances = InGameScene.Level == UserPlayDataManager.GetLevelProgressValue() + 1;
            Console.Out.WriteLine("win " + (advances ? 1 : 0));
            Console.Out.Flush();
            Win(InGameManager.Instance!);
            host.Frame();
            Say("won");
            // a full mana pool keeps every start possible; it is its own change, written in its own frame
            if (UserPlayDataManager.GetManaPotion() < 2)
            {
                UserPlayDataManager.SetManaPotion(5);
                host.Frame();
            }
        }
        return 0;
    }

    private static void Win(InGameManager mgr)
    {
        var blocks = new List<Pitfinder.Game.InGame.Board.BlockUnit>();
        for (var y = 0; y < mgr.CountY; y++)
        for (var x = 0; x < mgr.CountX; x++)
            if (mgr.GetBlock(x, y) is { } b) blocks.Add(b);
        foreach (var b in blocks) if (b.IsBomb) mgr.SetBlockFlag(b, true);
        foreach (var b in blocks) if (!b.IsBomb && !b.IsBroken) mgr.BreakNormalBlock(b);
        mgr.CheckGameSuccess();
    }

    private static void Say(string what)
    {
        Console.Out.WriteLine($"{what} {UserPlayDataManager.GetGold()} {UserPlayDataManager.GetStar()} {UserPlayDataManager.GetLevelProgressValue()}");
        Console.Out.Flush();
    }
}

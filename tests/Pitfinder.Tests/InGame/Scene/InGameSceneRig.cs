// The in-game scene opened headless on a fixture map (or the shipped campaign), with helpers to touch a block where it is drawn.
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;
using Pitfinder.Engine.Resources;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Boot;
using Pitfinder.Game.Data;
using Pitfinder.Game.InGame;
using Pitfinder.Game.InGame.Board;
using Pitfinder.Game.InGame.Camera;
using Pitfinder.Game.Services;

namespace Pitfinder.Tests.InGame.Scene;

public sealed class InGameSceneRig : IDisposable
{
    public static readonly Vector2 OnTopBar = new(540, 1850);

    /// <summary>Ten small test levels and three challenge boards that the scene and touch tests were written against.</summary>
    public static readonly string FixtureContent = Path.Combine(AppContext.BaseDirectory, "InGame", "Scene", "Fixtures", "content");

    private readonly string _contentBefore = Resources.ContentRoot;

    public HeadlessHost Host { get; } = new(screenWidth: 1080, screenHeight: 1920);
    public InGameManager Mgr { get; }
    public InGameCameraControl Cam { get; }

    public InGameSceneRig(int level = 1, CData.ChallengeMode challenge = CData.ChallengeMode.None, bool shipped = false, int showcase = 0, bool[]? boosts = null)
    {
        if (!shipped && showcase == 0) Resources.ContentRoot = FixtureContent;
        if (showcase > 0) InGameScene.OpenShowcase(showcase);
        else if (challenge == CData.ChallengeMode.None) InGameScene.OpenLevel(level);
        else InGameScene.OpenChallenge(challenge);
        if (boosts is not null) InGameScene.ChooseBoosts(boosts[0], boosts[1], boosts[2]);
        // the shipped services, over the host's temporary save
        GameRoot.Compose(GameRoot.Shipped());
        StandAloneLevels.Build();
        Host.Frame();
        Mgr = InGameManager.Instance!;
        Cam = InGameCameraControl.Instance!;
        // a level opens with a short input lock while its boosts (if any) land
        Host.RunUntil(() => !Mgr.IsDoingSomthing);
    }

    public IEnumerable<BlockUnit> Blocks()
    {
        for (var y = 0; y < Mgr.CountY; y++)
        for (var x = 0; x < Mgr.CountX; x++)
            if (Mgr.GetBlock(x, y) is { } b) yield return b;
    }

    /// <summary>A closed, safe, plain block whose number is not 0 (so breaking it opens it alone).</summary>
    public BlockUnit SafeNumberedBlock() =>
        Blocks().First(b => !b.IsBomb && !b.IsBroken && !b.IsUnBreakable && !b.IsJelly && b.CountAroundBomb > 0);

    public Vector2 ScreenOf(BlockUnit block) => Cam.mMainCamera.WorldToScreenPoint(block.gameObject.Position);

    public void Touch(TouchPhase phase, Vector2 at, Vector2 delta = default)
    {
        Host.InjectTouches(new Touch(0, at, delta, phase));
        Host.Frame();
    }

    /// <summary>Hold still where the finger is for this long (stationary frames).</summary>
    public void Hold(Vector2 at, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.Step);
        for (var i = 0; i < frames; i++) Touch(TouchPhase.Stationary, at);
    }

    public void Dispose()
    {
        Resources.ContentRoot = _contentBefore;
        Host.Dispose();
    }
}

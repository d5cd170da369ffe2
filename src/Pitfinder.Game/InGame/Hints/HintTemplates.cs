// Templates of the level's help: the boost flight and the search lens.
using Pitfinder.Engine.Scene;

namespace Pitfinder.Game.InGame.Hints;

public static class HintTemplates
{
    public const string BOOST_EFFECT = "InGameBoostEffect";

    private static bool _registered;

    public static void EnsureRegistered()
    {
        if (_registered) return;
        _registered = true;
        Templates.Register(BOOST_EFFECT, BuildBoostEffect);
        SeeThroughLens.Register();
    }

    private static GameObject BuildBoostEffect()
    {
        var go = new GameObject(BOOST_EFFECT);
        // over the board and its lens
        go.AddComponent(new SpriteRenderer { SortingOrder = 30 });
        go.AddComponent<InGameBoostEffect>();
        return go;
    }
}

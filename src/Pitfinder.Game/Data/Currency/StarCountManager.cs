// The star counter: the saved stars, counted down one by one while stars fly out to a task.
using System.Numerics;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Data.Currency;

public sealed class StarCountManager : CounterWidget<StarCountManager>
{
    private int mShownStar;

    protected override string IconSprite => SpriteNames.IconStar;
    protected override bool HasAddIcon => false;

    public int ShownStar => mShownStar;

    public override void Refresh() => _UpdateStarValue();

    public static void UpdateStarValue() => Instance?._UpdateStarValue();

    public void _UpdateStarValue() => ShowStar(UserPlayDataManager.GetStar());

    /// <summary>One star fewer on show, never below 0; the saved balance was already spent.</summary>
    public static void UseStar() => Instance?._UseStar();

    public void _UseStar() => ShowStar(Math.Max(0, mShownStar - 1));

    /// <summary>"POPUP_CANVAS" lifts the counter above popups; "MAIN_CHAPTER" puts it back on the chapter view.</summary>
    public static void SetSortingLayerTo(string sortingLayerName) => Instance?._SetSortingLayerTo(sortingLayerName);

    public static Vector3 GetStarImagePositionValue() => Instance?.IconPosition() ?? Vector3.Zero;

    private void ShowStar(int value)
    {
        mShownStar = value;
        Show(valueText, Amount(value));
    }
}

// The ad-skip ticket counter, re-read every half second.
using System.Numerics;
using Pitfinder.Engine.Scene;
using Pitfinder.Game.Art;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Game.Data.Currency;

/// <summary>
/// Polling and direct update calls both end in one method, which rewrites the label only when the
/// saved ticket count differs from the last one shown.
/// </summary>
public sealed class ADTicketCountManager : CounterWidget<ADTicketCountManager>
{
    public const float REFRESH_SECONDS = 0.5f;

    private float mElapsed;
    /// <summary>
    /// Starts at a value no ordinary balance has, so the first refresh writes the text even for 0
    /// tickets; starting at 0 would leave the label empty.
    /// </summary>
    private int mShown = int.MinValue;

    protected override string IconSprite => SpriteNames.IconAdTicket;

    public override void Refresh() => _UpdateADTicketValue();

    public static void UpdateADTicketValue() => Instance?._UpdateADTicketValue();

    public void _UpdateADTicketValue()
    {
        var tickets = UserPlayDataManager.GetADSkipTicket();
        if (tickets == mShown) return;
        mShown = tickets;
        Show(valueText, Amount(tickets));
    }

    public static Vector3 GetADTicketImagePositionValue() => Instance?.IconPosition() ?? Vector3.Zero;

    protected override void Update()
    {
        if (PollEvery(ref mElapsed, REFRESH_SECONDS, realtime: true)) _UpdateADTicketValue();
    }
}

/*
 * Follows short-lived effects from creation to their end: the boost picture that flies to a
 * target, the red warning flash and the item guide card. The first two are made from templates,
 * which must be registered before Instantiate can find them, while the guide is built straight
 * onto a canvas. Each test then steps the host to chosen moments and reads positions, colours and
 * flags there.
 */
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Tests.InGame.Effects;

public class EffectLifetimeTests
{
    [Theory]
    [InlineData(0, SpriteNames.BoostHeartPlus)]
    [InlineData(2, SpriteNames.BoostEasyStart)]
    [InlineData(7, SpriteNames.BoostHeartPlus)] // out of range: logged, the first picture
    public void ABoostFlightGrowsAtTheCentreArrivesOnceAndLeavesNothingBehind(int index, string picture)
    {
        using var host = new HeadlessHost(step: 0.05f);
        EffectTemplates.EnsureRegistered();
        var rootsBefore = host.World.Roots.Count;
        var go = Templates.Instantiate(EffectTemplates.BOOST)!;
        // Starts away from the origin, so the zero position checked at 0.6 s proves that the
        // effect moved itself to the centre.
        go.Position = new Vector3(-3, 5, 0);
        var arrivals = 0;
        go.GetComponent<InGameBoostEffect>()!.Init(index, new Vector2(2, -4), () => arrivals++);
        host.Seconds(0.6f);
        Assert.Equal(Vector3.Zero, go.Position);
        Assert.Equal(InGameBoostEffect.GrowScale, go.LocalScale.X, 3);
        Assert.Equal(picture, go.Find("icon")!.GetComponent<SpriteRenderer>()!.Sprite);
        host.Seconds(1.2f);
        // At 1.8 s the flight is still under way; by 2.3 s the callback has run, and a further
        // second must not run it again.
        Assert.Equal(0, arrivals);
        // the tail points away from where it flies
        Assert.InRange(go.Find("tail")!.Rotation, 116f, 118f);
        host.Seconds(0.5f);
        Assert.Equal(1, arrivals);
        host.Seconds(1f);
        Assert.Equal(1, arrivals);
        Assert.True(go.IsDestroyed);
        // Destroyed roots may still be in the list, so they are left out of the count.
        Assert.Equal(rootsBefore, host.World.Roots.Count(r => !r.IsDestroyed));
    }

    [Fact]
    public void ASecondWarningFlashDuringTheFirstStartsOverAndBothFadeOut()
    {
        using var host = new HeadlessHost(step: 0.1f);
        EffectTemplates.EnsureRegistered();
        var go = Templates.Instantiate(EffectTemplates.WARNING)!;
        var warning = go.GetComponent<WarningEffectManager>()!;
        warning.ShowWarningEffect();
        var sr = warning.mySpriteRendererArray.Single();
        Assert.Equal(0.6f, sr.Color.A, 3);
        host.Seconds(0.5f);
        Assert.InRange(sr.Color.A, 0.05f, 0.45f);
        warning.ShowWarningEffect();
        Assert.Equal(0.6f, sr.Color.A, 3);
        Assert.Equal(1f, sr.Color.R);
        // By now the first flash is 1.1 s old, an age at which a flash has faded to zero, as the
        // last check shows for the second one. Alpha above 0.05 therefore means that only the
        // restarted fade, 0.6 s old, is writing the colour.
        host.Seconds(0.6f);
        Assert.True(sr.Color.A > 0.05f, "the first flash's fade must not go on after the restart");
        host.Seconds(0.5f);
        Assert.Equal(0f, sr.Color.A, 3);
    }

    [Fact]
    public void TheItemGuideShowsHidesAndTurnsOff()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui").gameObject;
        ItemGuideManager.Translate = static key => key == "Search" ? "검색" : key; // the next host puts the default back
        var guide = ItemGuideManager.Create(canvas);
        guide.SetTitleText("Search");
        host.Frame();
        Assert.Equal("검색", guide.itemTitle!.Text); // its own texts are translated when it first runs
        guide.SetItemImage(SpriteNames.IconSearch);
        guide.PlayParticle();
        host.Frames(3);
        Assert.Equal(1f, guide.cardGroup!.Alpha);
        Assert.True(guide.particle!.IsPlaying);
        guide.StopParticle();
        // Stopping the particle hides the card through its group alpha, but the object stays
        // active until TurnOffItemGuide.
        Assert.Equal(0f, guide.cardGroup.Alpha);
        Assert.False(guide.particle.IsPlaying);
        guide.TurnOffItemGuide();
        Assert.False(guide.gameObject.ActiveSelf);
    }
}

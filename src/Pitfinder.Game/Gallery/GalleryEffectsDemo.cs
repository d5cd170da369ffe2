// Loops the gallery's characters and effects on fixed timers, so a screenshot at a frame count is repeatable.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.InGame.Characters;
using Pitfinder.Game.InGame.Effects;

namespace Pitfinder.Game.Gallery;

/// <summary>
/// Replays the pieces that GalleryCharacters.Build assigns to its public fields. Update restarts
/// each wizard's animation when the current track entry has finished, and fires the other effects
/// when the summed time passes their next due time. Toggle and LaunchBoost do the two longer steps.
/// A field left null is skipped, so the component can run with only some of its pieces.
/// </summary>
public sealed class GalleryEffectsDemo : Behaviour
{
    public WizardCharacter? IdleWizard, FaceWizard;
    public TextLabel? IdleLabel, FaceLabel, SwitchLabel;
    public ToolSwitchSkeleton? Switch;
    public Image? SwitchTrack;
    public RotateSprites? Coin, Star;
    public WarningEffectManager? Warning;
    public CameraShaker? Shaker;
    public GameObject[] BoostSpots = Array.Empty<GameObject>();
    public GameObject? FlightLayer;

    private static readonly string[] Faces = { WizardCharacter.FACIAL_SAD, WizardCharacter.FACIAL_FRUSTRATED, WizardCharacter.FACIAL_EXCITING };
    private static readonly Color PickaxeColor = Color.FromHex("#ffd66b");
    private static readonly Color WandColor = Color.FromHex("#c48cff");

    private int mIdle, mFace, mBoost;
    private TrackEntry? mIdleEntry, mFaceEntry;
    /// <summary>
    /// The first due times differ, so the effects do not all start together.
    /// </summary>
    private float mTime, mNextSwitch = 1f, mNextWarning = 0.5f, mNextShake = 1.5f, mNextBoost = 2.5f, mNextWhite = 2f;
    private bool mWand;

    protected override void Update()
    {
        mTime += Time.DeltaTime;
        // The entry is null until the first Update, which starts the first idle. The idles are set
        // to loop, but each gives way to the next once its entry reports complete.
        if (IdleWizard is not null && (mIdleEntry is null || mIdleEntry.IsComplete || mIdleEntry.IsEnded))
        {
            var name = WizardCharacter.IdleAnimations[mIdle++ % WizardCharacter.IdleAnimations.Length];
            mIdleEntry = IdleWizard.CharacterAnimation.SetAnimation(0, name, true);
            if (IdleLabel is not null) IdleLabel.Text = name;
        }
        if (FaceWizard is not null && (mFaceEntry is null || mFaceEntry.IsComplete || mFaceEntry.IsEnded))
        {
            // a face, then a short idle before the next face
            var face = mFace % 2 == 0;
            // Even counts show a face and odd ones the idle: mFace 0, 2 and 4 give Faces[0], [1]
            // and [2], and 6 wraps to Faces[0].
            var name = face ? Faces[mFace / 2 % Faces.Length] : WizardCharacter.FACIAL_IDLE_0;
            mFace++;
            mFaceEntry = FaceWizard.CharacterAnimation.SetAnimation(0, name, !face);
            if (FaceLabel is not null) FaceLabel.Text = name;
        }
        // The step is added to the due time, not to mTime, so a late frame does not shift the
        // rhythm: switches fall due at 1, 2.5 and 4 seconds. After a long frame, missed turns run
        // one per Update.
        if (mTime >= mNextSwitch) { mNextSwitch += 1.5f; Toggle(); }
        if (mTime >= mNextWarning) { mNextWarning += 2f; Warning?.ShowWarningEffect(); }
        if (mTime >= mNextShake) { mNextShake += 2f; Shaker?._ShakeCamera(0.5f, 14f); }
        if (mTime >= mNextWhite) { mNextWhite += 3f; Coin?.SetWhiteToNormal(0.6f); }
        // Math.Max keeps the remainder from dividing by zero when there are no spots; index 0 then
        // fails LaunchBoost's length check.
        if (mTime >= mNextBoost) { mNextBoost += 4f; LaunchBoost(mBoost++ % Math.Max(1, BoostSpots.Length)); }
    }

    private void Toggle()
    {
        if (Switch is null) return;
        mWand = !mWand;
        var name = (mWand ? ToolSwitchSkeleton.MAGICWAND : ToolSwitchSkeleton.PICKAXE) + ToolSwitchSkeleton.SWITCH_SUFFIX;
        Switch.Animation.SetAnimation(0, name, false);
        if (SwitchTrack is not null) SwitchTrack.Color = mWand ? WandColor : PickaxeColor;
        if (SwitchLabel is not null) SwitchLabel.Text = name;
    }

    private void LaunchBoost(int i)
    {
        if (FlightLayer is null || i >= BoostSpots.Length) return;
        // The header is created after the flight layer, so the layer is moved last among its
        // siblings to draw above it.
        FlightLayer.SetAsLastSibling();
        {
            var spot = BoostSpots[i];
            var go = EffectTemplates.BuildBoost(128f);
            go.SetParent(FlightLayer);
            var at = spot.Position;
            // Set after SetParent and in world space, so the boost starts at its spot however far
            // the page has scrolled.
            go.Position = new Vector3(at.X, at.Y, 0);
            go.LocalScale = new Vector3(0.6f, 0.6f, 1);
            go.GetComponent<InGameBoostEffect>()!.Init(i, new Vector2(at.X, at.Y), null);
        }
    }
}

// The chapter's building on the home view: loads a chapter's scene, plays the stage of each completed task
// once and then its idle loop, and runs the first visit of a chapter (its free opening task).
using System.Collections;
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Routines;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Data;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Data.Pooling;
using Pitfinder.Game.Data.Save;
using Pitfinder.Game.Data.Sound;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

public sealed class ChapterBuildingView : Behaviour
{
    private static readonly HostSlot<ChapterBuildingView?> sSHomeSlot = new(static () => null);
    private static ChapterBuildingView? sHome { get => sSHomeSlot.Value; set => sSHomeSlot.Value = value; }


    /// <summary>The home view's building (the progress page's replay is another one).</summary>
    public static ChapterBuildingView? Instance => sHome is { IsAttached: true } v && !v.gameObject.IsDestroyed ? v : null;

    public const int CHALLENGE_CHAPTER = 2;
    public const int CHALLENGE_MENU_INDEX = 1;

    /// <summary>The skeleton the stages play on; its children are the scene's parts.</summary>
    public SkeletonAnimation? mainBuildingAnimation;

    /// <summary>The stage on show (without "_idle").</summary>
    public string buildingAnimation = "";

    public int LoadedChapter { get; private set; } = -1;

    /// <summary>The chapter's own sky behind the building; the home view has a sky of its own.</summary>
    public bool showBackdrop = true;

    /// <summary>True while a stage plays or a first visit runs.</summary>
    public bool IsBuilding => mBuilding is { IsDone: false };

    private RoutineHandle? mBuilding;

    /// <summary>A building under a canvas element, the stage's size, centred.</summary>
    public static ChapterBuildingView Create(GameObject parent, string name = "mainBuildingAnimation", bool home = true)
    {
        var go = new GameObject(name, parent);
        var c = new Vector2(0.5f, 0.5f);
        go.AddComponent<RectTransform>().Set(c, c, c, Vector2.Zero, new Vector2(Art.Chapters.SceneLayout.StageWidth, Art.Chapters.SceneLayout.StageHeight));
        var view = go.AddComponent<ChapterBuildingView>();
        if (home) sHome = view;
        return view;
    }

    /// <summary>Give the skeleton chapter <paramref name="chapterIndex"/>'s scene and run its first stage (or its first visit).</summary>
    public void ChangeChapterBuildingData(int chapterIndex)
    {
        LoadChapter(chapterIndex);
        if (mBuilding is { IsDone: false }) mBuilding.Stop();
        mBuilding = StartRoutine(CoUpdateFirstBuildingAnimation(), nameof(CoUpdateFirstBuildingAnimation));
    }

    /// <summary>Only the scene, with no stage played (the progress page's replay uses this).</summary>
    public void LoadChapter(int chapterIndex)
    {
        if (mainBuildingAnimation is { } old)
        {
            old.SetSkeletonData(null);
            old.AnimationState.ClearListeners();
            GameObject.Destroy(old.gameObject);
        }
        // a fresh holder each time: destroyed parts linger until the frame ends, and the skeleton finds parts by name
        var holder = new GameObject("building", gameObject);
        holder.AddComponent<RectTransform>().Stretch();
        var skeleton = mainBuildingAnimation = holder.AddComponent<SkeletonAnimation>();
        ChapterTaskManager.InitChapterTaskData();
        ChapterBuildingFactory.BuildParts(holder, chapterIndex);
        holder.Find(ChapterBuildingFactory.BACKDROP)?.SetActive(showBackdrop);
        skeleton.SetSkeletonData(ChapterInfoManager.GetChapterAnimationData(chapterIndex) ?? new SkeletonData("empty"));
        LoadedChapter = chapterIndex;
        buildingAnimation = "";
    }

    public IEnumerator CoUpdateFirstBuildingAnimation()
    {
        var chapter = UserPlayDataManager.GetChapterProgressValue();
        if (UserPlayDataManager.GetCompletedTaskCount(chapter) > 0)
        {
            var stage = UserPlayDataManager.LastestAnimName(chapter);
            if (SetIdle(stage)) buildingAnimation = stage;
            // a first visit cut short before the challenge unlock (quit in between) must not leave it locked for good
            if (chapter >= CHALLENGE_CHAPTER && UserPlayDataManager.IsChallengeLocked())
            {
                ChapterHomeLinks.MainSceneTouch(false);
                yield return CoUnlockChallenge();
                ChapterHomeLinks.MainSceneTouch(true);
            }
            yield break;
        }

        var first = ChapterTaskManager.GetFirstTaskData(chapter);
        if (first is null)
        {
            LOG.warn("chapter " + chapter + " has no tasks: nothing to build");
            yield break;
        }
        UserPlayDataManager.CompleteTask(chapter, first.Index);
        var name = UserPlayDataManager.LastestAnimName(chapter);
        var entry = PlayOnce(name);
        yield return Wait.Seconds(0.05f);

        ChapterHomeLinks.MainSceneTouch(false);
        if (chapter > 0)
        {
            ChapterHomeLinks.SlideHomeMenu(true);
            Sparkle();
        }
        if (entry is not null) yield return entry;
        StopEvents();
        if (entry is not null) SetIdle(name);
        ChapterHomeLinks.UpdateTaskValue();
        if (chapter > 0) ChapterHomeLinks.SlideHomeMenu(false);
        yield return Wait.Seconds(0.5f);

        // from the third chapter on: a save that reached a later chapter with the mode still locked opens it too
        if (UserPlayDataManager.IsChallengeLocked() && chapter >= CHALLENGE_CHAPTER) yield return CoUnlockChallenge();
        ChapterHomeLinks.MainSceneTouch(true);
    }

    private static IEnumerator CoUnlockChallenge()
    {
        ChapterHomeLinks.MoveViewToMenuIndex(CHALLENGE_MENU_INDEX);
        yield return Wait.Seconds(0.5f);
        UserPlayDataManager.UnlockChallengeLockState();
        ChapterHomeLinks.UnlockChallengeMode();
        yield return Wait.Seconds(1f);
        ChapterHomeLinks.StartTutorial();
    }

    /// <summary>The stage the next <see cref="UpdateBuildingAnimation"/> plays (the task popup hands it over).</summary>
    public void SetBuildingAnimationName(string name) => buildingAnimation = name ?? "";

    /// <summary>Play the stage just completed, then its idle loop, then offer the chest if the chapter is done.</summary>
    public void UpdateBuildingAnimation()
    {
        if (mBuilding is { IsDone: false }) mBuilding.Stop();
        mBuilding = StartRoutine(CoUpdateBuildingAnimation(), nameof(CoUpdateBuildingAnimation));
    }

    public IEnumerator CoUpdateBuildingAnimation()
    {
        ChapterHomeLinks.MainSceneTouch(false);
        yield return Wait.Seconds(0.5f);
        ChapterHomeLinks.SlideHomeMenu(true);
        var name = buildingAnimation;
        var entry = PlayOnce(name);
        if (entry is not null) yield return entry;
        StopEvents();
        if (entry is not null) SetIdle(name);
        ChapterHomeLinks.UpdateTaskValue();
        ChapterHomeLinks.SlideHomeMenu(false);
        yield return Wait.Seconds(0.5f);
        ChapterHomeLinks.ShowTaskPopupForReward();
        ChapterHomeLinks.MainSceneTouch(true);
    }

    protected override void OnDestroy()
    {
        if (sHome == this) sHome = null;
    }

    /// <summary>Each animation event plays the sound effect of its name.</summary>
    public static void OnBuildingAnimationEvent(TrackEntry entry, string eventName) => SoundPlayManager.PlaySFX(eventName);

    /// <summary>A stage once, with its events heard; null (and the previous stage kept) for a name the chapter has no stage of.</summary>
    public TrackEntry? PlayOnce(string name)
    {
        if (!Resolve(name)) return null;
        var skeleton = mainBuildingAnimation!;
        skeleton.AnimationState.Event -= OnBuildingAnimationEvent;
        skeleton.AnimationState.Event += OnBuildingAnimationEvent;
        return skeleton.SetAnimation(0, name, false);
    }

    /// <summary>Loop a stage's idle; false (and the previous stage kept) for an unknown stage.</summary>
    public bool SetIdle(string name)
    {
        if (!Resolve(name)) return false;
        mainBuildingAnimation!.SetAnimation(0, name + ChapterTaskManager.IDLE_SUFFIX, true);
        return true;
    }

    private void StopEvents()
    {
        if (mainBuildingAnimation is { } s) s.AnimationState.Event -= OnBuildingAnimationEvent;
    }

    private bool Resolve(string name)
    {
        var skeleton = mainBuildingAnimation;
        if (skeleton?.Data is { } data && !string.IsNullOrEmpty(name) && ChapterBuildingFactory.EnsureStage(data, LoadedChapter, name)) return true;
        LOG.warn("chapter " + LoadedChapter + " has no building stage \"" + name + "\"; the stage on show stays");
        return false;
    }

    private void Sparkle()
    {
        var fx = ObjectPoolingManager.UseAPooledObject(CDefine.SPARKLING_LIGHT_FULL, Vector3.Zero, 0f, MainUIManager.GetMainDirectionCanvas());
        if (fx is not null) ObjectPoolingManager.InactivateAnObjectInPool(fx, 2f);
    }
}

// A chapter's building as a skeleton: its parts (sky, ground, one piece per task) and its stage animations.
// Stage names come from the task table: the build prefix, the step, then the last_task_key of each completed
// task of that step in completion order. Every order of every step's tasks has a clip; a step of more than
// four tasks gets its clips when a name asks for one.
using System.Numerics;
using Pitfinder.Engine.Animation;
using Pitfinder.Engine.Scene;
using Pitfinder.Engine.Tweening;
using Pitfinder.Engine.UI;
using Pitfinder.Game.Art;
using Pitfinder.Game.Art.Chapters;
using Pitfinder.Game.Audio;
using Pitfinder.Game.Data.Chapters;
using Pitfinder.Game.Utility;

namespace Pitfinder.Game.MainScene.Chapter;

/// <summary>
/// Builds the scene objects of a chapter's building and the clips that show it growing task by
/// task. BuildParts makes one hidden part per task, and the clips reach those parts by path, so
/// both sides must use the same task list and the names from PartName. BuildAnimationData prepares
/// the clips of small steps up front, while EnsureStage adds a missing one when its name is asked
/// for. Both end in AddStage, which writes a pair for each stage: a clip that plays once as the
/// newest piece enters, and an idle loop.
/// </summary>
public static class ChapterBuildingFactory
{
    /// <summary>
    /// Must stay above 1.3, the time of the last glow key before the closing one in Enter.
    /// </summary>
    public const float ONCE_LENGTH = 1.4f;
    /// <summary>
    /// Alive writes its keys at fixed times up to 2, so a new length here needs those keys changed
    /// as well.
    /// </summary>
    public const float IDLE_LENGTH = 2f;
    /// <summary>
    /// The number of orders grows fast: a step of 4 tasks has 4 + 12 + 24 + 24 = 64 stages, a step
    /// of 5 has 325, and each stage is two clips.
    /// </summary>
    private const int EAGER_STEP_SIZE = 4;

    public const string PLOT = "plot";
    public const string BACKDROP = "backdrop";
    /// <summary>
    /// k is the task's place in the chapter's whole list, not its place within a step.
    /// </summary>
    public static string PartName(int k) => "part_" + k;

    /// <summary>Sound cues of the stage clips; each event plays the clip of its name.</summary>
    public const string EVENT_APPEAR = SfxNames.RegenerationBlock;
    public const string EVENT_LAND = SfxNames.CoinReachingBoard;
    public const string EVENT_LIGHT = SfxNames.HomeStarReachingTarget;

    /// <summary>The parts of chapter <paramref name="chapterIndex"/>'s scene under <paramref name="root"/> (a canvas element), all hidden but the empty plot.</summary>
    public static void BuildParts(GameObject root, int chapterIndex)
    {
        var tasks = ChapterTaskManager.GetTasksOfChapter(chapterIndex);
        var n = tasks.Count;
        // The backdrop is not tinted Hidden and no clip here touches it, so it is in view at every
        // stage.
        var backdrop = Rect(root, BACKDROP, Vector2.Zero, new Vector2(SceneLayout.StageWidth, SceneLayout.StageHeight), new Vector2(0.5f, 0.5f));
        backdrop.AddComponent(new Image(GameSprites.ChapterBackdrop(chapterIndex)) { RaycastTarget = false });
        var plot = Rect(root, PLOT, SceneLayout.GroundCentre, SceneLayout.GroundSize, new Vector2(0.5f, 0.5f));
        plot.AddComponent(new Image(GameSprites.ChapterPlot) { RaycastTarget = false });

        // Parts are created from back to front, as later siblings draw over earlier ones. The name
        // still carries k, so the drawing order does not affect the clip paths.
        var order = Enumerable.Range(0, n).OrderBy(k => SceneLayout.SlotOf(k, n).DrawOrder).ToList();
        foreach (var k in order)
        {
            var kind = PieceKind.Find(tasks[k].task_key);
            if (kind is null) LOG.warn("chapter " + chapterIndex + " task " + tasks[k].Index + " : no picture for \"" + tasks[k].task_key + "\"; a crate stands in");
            // The first task is treated as the ground whatever its key; AddStage makes the same
            // test and the two must agree.
            if (k == 0 || kind?.Name == "ground")
            {
                var ground = Rect(root, PartName(k), SceneLayout.GroundCentre, SceneLayout.GroundSize, new Vector2(0.5f, 0.5f));
                ground.AddComponent(new Image(GameSprites.ChapterGround(chapterIndex)) { RaycastTarget = false, Color = Hidden });
                continue;
            }
            var slot = SceneLayout.SlotOf(k, n);
            // The pivot is at the bottom centre, so a piece grows and sways about its foot and not
            // its middle.
            var part = Rect(root, PartName(k), slot.Bottom, new Vector2(slot.Size), new Vector2(0.5f, 0f));
            var sprite = GameSprites.ChapterPiece(chapterIndex, kind?.Name ?? "crate");
            part.AddComponent(new Image(sprite) { RaycastTarget = false, Color = Hidden, PreserveAspect = true });
            if (kind is null) continue;
            var scale = slot.Size / PieceKind.Size;
            if (kind.Glow)
            {
                // Stretched over the part as its child, so the glow lines up with the picture and
                // moves with it.
                var glow = new GameObject("glow", part);
                glow.AddComponent<RectTransform>().Stretch();
                glow.AddComponent(new Image(GameSprites.ChapterPieceGlow(chapterIndex, kind.Name)) { RaycastTarget = false, Color = Hidden });
            }
            if (kind.Spin)
            {
                // Turns a point of the picture into an offset from the part's bottom centre: 200
                // across falls on the centre line, and the height is flipped because SpinY counts
                // down from the top. At a scale of 0.5, a SpinX of 240 gives 20 to the right.
                var at = new Vector2((kind.SpinX - 200) * scale, (PieceKind.Size - kind.SpinY) * scale);
                var spin = new GameObject("spin", part);
                spin.AddComponent<RectTransform>().Set(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), at, new Vector2(260 * scale));
                spin.AddComponent(new Image(GameSprites.ChapterPieceSpin(chapterIndex, kind.Name)) { RaycastTarget = false, Color = Hidden });
            }
        }
    }

    /// <summary>
    /// White with no alpha: the clips only have to raise the alpha for the picture to show in its
    /// own colours.
    /// </summary>
    private static readonly Color Hidden = new(1, 1, 1, 0);

    private static GameObject Rect(GameObject parent, string name, Vector2 at, Vector2 size, Vector2 pivot)
    {
        var go = new GameObject(name, parent);
        var c = new Vector2(0.5f, 0.5f);
        go.AddComponent<RectTransform>().Set(c, c, pivot, at, size);
        // the rest pose is the object's local position, so put the pivot exactly on the slot
        go.LocalPosition = new Vector3(at, 0);
        return go;
    }

    /// <summary>Every stage clip of a chapter (and its idle loop).</summary>
    public static SkeletonData BuildAnimationData(int chapterIndex)
    {
        var data = new SkeletonData("chapter_building_" + chapterIndex);
        var tasks = ChapterTaskManager.GetTasksOfChapter(chapterIndex);
        foreach (var step in tasks.Select(t => t.task_step).Distinct())
        {
            var inStep = tasks.Where(t => t.task_step == step).ToList();
            // Larger steps are left out here and reach the data through EnsureStage.
            if (inStep.Count > EAGER_STEP_SIZE) continue;
            foreach (var order in Orders(inStep)) AddStage(data, chapterIndex, tasks, step, order);
        }
        return data;
    }

    // every ordered choice of one or more tasks of a step
    private static IEnumerable<List<ChapterTaskData>> Orders(List<ChapterTaskData> tasks)
    {
        var stack = new List<ChapterTaskData>();
        return Walk(tasks, stack);

        static IEnumerable<List<ChapterTaskData>> Walk(List<ChapterTaskData> all, List<ChapterTaskData> taken)
        {
            foreach (var t in all)
            {
                if (taken.Contains(t)) continue;
                taken.Add(t);
                // Hands out a copy because the shared list keeps changing as the walk goes on. For
                // tasks A and B the results are A, AB, B, BA.
                yield return new List<ChapterTaskData>(taken);
                foreach (var deeper in Walk(all, taken)) yield return deeper;
                // Takes the last task off again so that the next one is tried in the same place.
                taken.RemoveAt(taken.Count - 1);
            }
        }
    }

    /// <summary>
    /// Step 2 with the keys a and then b gives the prefix followed by 2_a_b. EnsureStage splits on
    /// the underscore, so a key it has to read back must not contain one.
    /// </summary>
    public static string StageName(int step, IEnumerable<ChapterTaskData> order) =>
        ChapterTaskManager.BUILD_ANIM_PREFIX + step + string.Concat(order.Select(t => "_" + t.last_task_key));

    /// <summary>
    /// Make sure the data holds the clip of <paramref name="name"/> and its idle loop, working it out from the
    /// step and the tasks it names. False when the name names no stage of the chapter.
    /// </summary>
    public static bool EnsureStage(SkeletonData data, int chapterIndex, string name)
    {
        // A clip already present is left alone, so asking again adds nothing.
        if (data.FindAnimation(name) is not null) return true;
        var prefix = ChapterTaskManager.BUILD_ANIM_PREFIX;
        if (!name.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var rest = name[prefix.Length..].Split('_');
        // A name needs a step and at least one task key, which also guarantees AddStage a newest
        // task. NumberStyles.None refuses signs and spaces in the step.
        if (rest.Length < 2 || !int.TryParse(rest[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var step))
            return false;
        var tasks = ChapterTaskManager.GetTasksOfChapter(chapterIndex);
        var order = new List<ChapterTaskData>();
        for (var i = 1; i < rest.Length; i++)
        {
            // Skipping the tasks already taken lets two tasks with the same key both be named, and
            // makes a key repeated too often fail. A failure returns before AddStage, so the data
            // stays unchanged.
            var task = tasks.FirstOrDefault(t => t.task_step == step && t.last_task_key == rest[i] && !order.Contains(t));
            if (task is null) return false;
            order.Add(task);
        }
        AddStage(data, chapterIndex, tasks, step, order);
        return true;
    }

    private static void AddStage(SkeletonData data, int chapterIndex, IReadOnlyList<ChapterTaskData> tasks, int step, List<ChapterTaskData> order)
    {
        var name = StageName(step, order);
        // The order must not be empty; its last task is the one that enters in this stage.
        var newest = order[^1];
        var n = tasks.Count;
        var once = data.AddAnimation(name, ONCE_LENGTH);
        var idle = data.AddAnimation(name + ChapterTaskManager.IDLE_SUFFIX, IDLE_LENGTH);
        var anyBuilt = false;
        for (var k = 0; k < n; k++)
        {
            var task = tasks[k];
            // All tasks of earlier steps count as built, but of this step only those in the order.
            // The rest get no keys in either clip.
            var built = task.task_step < step || order.Contains(task);
            if (!built) continue;
            anyBuilt = true;
            var kind = PieceKind.Find(task.task_key);
            var slot = SceneLayout.SlotOf(k, n);
            var isGround = k == 0 || kind?.Name == "ground";
            var at = isGround ? SceneLayout.GroundCentre : slot.Bottom;
            var path = PartName(k);
            // Only the newest piece plays its entrance; the others stand from the first frame. In
            // the idle clip the newest stands as well.
            if (ReferenceEquals(task, newest)) Enter(once, path, kind, at, isGround);
            else Standing(once, path, kind, at);
            Standing(idle, path, kind, at);
            Alive(idle, path, kind, at);
        }
        // When the ground itself enters, the empty plot fades out beneath it over 0.4 s. In later
        // stages the plot is gone from the start.
        if (newest == tasks.FirstOrDefault() || PieceKind.Find(newest.task_key)?.Name == "ground")
            once.Alpha(PLOT, 0, 1).Alpha(PLOT, 0.4f, 0);
        else if (anyBuilt) once.Alpha(PLOT, 0, 0);
        if (anyBuilt) idle.Alpha(PLOT, 0, 0);
    }

    private static void Standing(AnimationClip clip, string path, PieceKind? kind, Vector2 at)
    {
        // Position and scale are keyed along with the alpha, so the clip states the full resting
        // pose and does not rely on what played before.
        clip.Alpha(path, 0, 1).Position(path, 0, at).Scale(path, 0, 1f);
        if (kind is null) return;
        if (kind.Glow) clip.Alpha(path + "/glow", 0, 1);
        if (kind.Spin) clip.Alpha(path + "/spin", 0, 1);
    }

    // the idle loop's life: lights breathe, blades turn, boats bob, cloth sways
    private static void Alive(AnimationClip idle, string path, PieceKind? kind, Vector2 at)
    {
        if (kind is null) return;
        // The glow starts and ends at 0.55, so the loop closes without a jump.
        if (kind.Glow) idle.Alpha(path + "/glow", 0, 0.55f, Ease.InOutSine).Alpha(path + "/glow", 1, 1f, Ease.InOutSine).Alpha(path + "/glow", 2, 0.55f);
        // Half a turn per loop, so the restart goes unseen only if the blades look the same after
        // 180 degrees.
        if (kind.Spin) idle.Rotation(path + "/spin", 0, 0).Rotation(path + "/spin", IDLE_LENGTH, -180);
        if (kind.Bob) idle.Position(path, 0, at, Ease.InOutSine).Position(path, 1, at + new Vector2(0, 8), Ease.InOutSine).Position(path, 2, at);
        // Leans 1.5 degrees each way and passes upright at 0, 1 and 2 s.
        if (kind.Sway)
            idle.Rotation(path, 0, 0, Ease.InOutSine).Rotation(path, 0.5f, 1.5f, Ease.InOutSine).Rotation(path, 1f, 0, Ease.InOutSine)
                .Rotation(path, 1.5f, -1.5f, Ease.InOutSine).Rotation(path, 2f, 0);
    }

    private static void Enter(AnimationClip clip, string path, PieceKind? kind, Vector2 at, bool isGround)
    {
        // The ground pops in whatever entry its kind names, and so does a piece with no kind.
        var entry = isGround ? PieceEntry.Pop : kind?.Entry ?? PieceEntry.Pop;
        clip.AddEvent(EVENT_APPEAR, 0.05f);
        switch (entry)
        {
            case PieceEntry.Rise:
                // Comes up from 140 below, overshoots by 10 at 0.55 s, where the landing sound
                // plays, and is in place at 0.7 s; the stretch settles at 0.8 s.
                clip.Alpha(path, 0, 0).Alpha(path, 0.25f, 1)
                    .Position(path, 0, at - new Vector2(0, 140), Ease.OutQuad).Position(path, 0.55f, at + new Vector2(0, 10), Ease.InOutSine).Position(path, 0.7f, at)
                    .Scale(path, 0, new Vector2(0.9f, 0.7f), Ease.OutQuad).Scale(path, 0.55f, new Vector2(0.96f, 1.08f), Ease.OutBack)
                    .Scale(path, 0.8f, Vector2.One);
                clip.AddEvent(EVENT_LAND, 0.55f);
                break;
            case PieceEntry.Light:
                clip.Alpha(path, 0, 0).Alpha(path, 0.4f, 1).Position(path, 0, at)
                    .Scale(path, 0, 0.9f, Ease.OutBack).Scale(path, 0.4f, 1f);
                // Timed with the glow, which for this entry starts at 0.5 s and is full at 0.8 s.
                clip.AddEvent(EVENT_LIGHT, 0.8f);
                break;
            default:
                // Grows from nothing to 1.12 at 0.45 s and settles to full size at 0.65 s.
                clip.Alpha(path, 0, 0).Alpha(path, 0.15f, 1).Position(path, 0, at)
                    .Scale(path, 0, 0f, Ease.OutBack).Scale(path, 0.45f, 1.12f, Ease.InOutSine).Scale(path, 0.65f, 1f);
                clip.AddEvent(EVENT_LAND, 0.4f);
                break;
        }
        if (kind is null) return;
        // Other entries hold the light back until 0.8 s, when the piece has stopped moving. Their
        // glow then peaks at 1.1 s, dips to 0.6 at 1.3 s and is full again at the end.
        var lightFrom = entry == PieceEntry.Light ? 0.5f : 0.8f;
        if (kind.Glow)
            clip.Alpha(path + "/glow", 0, 0).Alpha(path + "/glow", lightFrom, 0, Ease.OutQuad).Alpha(path + "/glow", lightFrom + 0.3f, 1, Ease.InOutSine)
                .Alpha(path + "/glow", lightFrom + 0.5f, 0.6f, Ease.InOutSine).Alpha(path + "/glow", ONCE_LENGTH, 1);
        // The blades slow from 90 to 0 degrees at the end of the clip, the angle at which the idle
        // loop starts.
        if (kind.Spin)
            clip.Alpha(path + "/spin", 0, 0).Alpha(path + "/spin", 0.25f, 1).Rotation(path + "/spin", 0, 90, Ease.OutQuad).Rotation(path + "/spin", ONCE_LENGTH, 0);
    }
}

// Saving the player record: the whole file, synchronously, as the end of a frame with changes does.
using BenchmarkDotNet.Attributes;
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Data.Save;

namespace Pitfinder.Bench;

/// <summary>
/// Times changing and flushing the player record, and encoding it without the write. Setup fills
/// the record once through the static UserPlayDataManager, and the benchmarks work on that shared
/// record.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // a well-played record: tasks in every chapter, tutorials done, an event running
        for (var c = 0; c < UserPlayData.CHAPTER_COUNT; c++)
            for (var t = 0; t < 8; t++) UserPlayDataManager.CompleteTask(c, t, "chapter" + c + "_task" + t + "_anim");
        for (var s = 0; s < UserPlayData.TUTORIAL_STEP_COUNT; s++) UserPlayDataManager.ClearTutorial(s);
        UserPlayDataManager.SetUserEventData(new UserEventData { eventID = 12, eventType = 3, currentValue = 40, targetValue = 100, firstTimeTick = 639_000_000_000_000_000 });
        UserPlayDataManager.SetGold(123_456);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// The record is not reset between calls, so gold keeps climbing by one; the change comes first
    /// so that each Flush follows a real edit.
    /// </summary>
    [Benchmark(Description = "AddGold(1): change and save the whole file")]
    public void SaveAfterChange()
    {
        UserPlayDataManager.AddGold(1);
        UserPlayDataManager.Flush();
    }

    /// <summary>
    /// Four edits share a single Flush, so set beside the one-edit case this shows what the extra
    /// edits cost.
    /// </summary>
    [Benchmark(Description = "A won level: gold, mana, star and progress in one write")]
    public void SaveAfterWin()
    {
        UserPlayDataManager.AddGold(12);
        UserPlayDataManager.AddManaPotion(1);
        UserPlayDataManager.AddStar(1);
        UserPlayDataManager.SetLevelProgressValue(UserPlayDataManager.GetLevelProgressValue() + 1);
        UserPlayDataManager.Flush();
    }

    /// <summary>
    /// Leaves the record unchanged. Returning the bytes keeps the encoding from being optimised
    /// away as unused work.
    /// </summary>
    [Benchmark(Description = "Encode only: JSON and scramble, no file")]
    public byte[] EncodeOnly() => UserPlayDataManager.Encode(UserPlayDataManager.Data);
}

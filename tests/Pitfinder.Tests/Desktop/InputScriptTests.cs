/*
 * Checks the timed input scripts that drive the game, first as text and then as played input.
 * Parse turns each "TIME COMMAND" line into an event, collects errors for the lines it can't read,
 * and keeps the good ones sorted by time. The later tests hand a parsed script to a HeadlessHost
 * and step it with Frame, reading touches and keys from the loop's input state after each step.
 * Screenshot and quit lines show up in the host's ScriptCommands instead.
 */
using System.Numerics;
using Pitfinder.Engine.Hosting;
using Pitfinder.Engine.Input;

namespace Pitfinder.Tests.Desktop;

/// <summary>
/// Amount has a different meaning per command: seconds for a drag, the signed scroll for a wheel.
/// </summary>
public class InputScriptTests
{
    [Fact]
    public void EveryCommandParses()
    {
        var s = InputScript.Parse("""
            # a comment, then a blank line

            0.5 tap 540 960
            1.0 longpress 300 400
            1.5 drag 100 100 300 300 0.4
            1.6 drag 1 2 3 4
            2.0 wheel 540 960 -1
            2.5 key back
            3.0 screenshot out.png
            4.0 quit
            """);
        Assert.Empty(s.Errors);
        Assert.Equal(
            [ScriptAction.Tap, ScriptAction.LongPress, ScriptAction.Drag, ScriptAction.Drag, ScriptAction.Wheel, ScriptAction.Key, ScriptAction.Screenshot, ScriptAction.Quit],
            s.Events.Select(e => e.Action));
        Assert.Equal(new Vector2(540, 960), s.Events[0].At);
        Assert.Equal((new Vector2(100, 100), new Vector2(300, 300), 0.4f), (s.Events[2].At, s.Events[2].To, s.Events[2].Amount));
        // The fourth event's drag line leaves out its duration, so the default must fill it in.
        Assert.Equal(InputScript.DefaultDragSeconds, s.Events[3].Amount);
        Assert.Equal(-1f, s.Events[4].Amount);
        Assert.Equal(Key.Back, s.Events[5].Key);
        Assert.Equal("out.png", s.Events[6].Text);
        Assert.Equal(3, s.Events[0].Line);
    }

    /// <summary>
    /// NaN has a row of its own because it parses as a number and is not less than zero, so a plain
    /// check for negative times would let it in.
    /// </summary>
    [Theory]
    [InlineData("0.5", "expected TIME COMMAND")]
    [InlineData("tap 1 2", "time must be")]
    [InlineData("x tap 1 2", "time must be")]
    [InlineData("-1 tap 1 2", "time must be")]
    [InlineData("1 tap 1", "tap expects X Y")]
    [InlineData("1 tap a b", "tap expects X Y")]
    [InlineData("1 drag 1 2 3", "drag expects")]
    [InlineData("1 drag 1 2 3 4 -1", "duration")]
    [InlineData("1 wheel 1 2", "wheel expects")]
    [InlineData("1 key escape", "key expects")]
    [InlineData("1 key 3", "key expects")] // a number is not a key's name
    [InlineData("1 key shift+", "key expects")]
    [InlineData("1 key tab tab", "key expects")]
    [InlineData("1 screenshot", "screenshot expects FILE")]
    [InlineData("1 quit now", "quit takes nothing")]
    [InlineData("1 jump 2 3", "unknown command 'jump'")]
    [InlineData("NaN tap 1 2", "time must be")]
    public void BadLinesAreSkippedWithTheirNumber(string bad, string reason)
    {
        var logged = new List<string>();
        // The bad line sits between two good ones, which shows that reading goes on after an error
        // and that the reported number counts from 1. The callback gets one call for the one
        // error.
        var s = InputScript.Parse("0.1 tap 1 1\n" + bad + "\n0.2 quit", logged.Add);
        var error = Assert.Single(s.Errors);
        Assert.StartsWith("line 2: ", error);
        Assert.Contains(reason, error);
        Assert.Single(logged);
        Assert.Equal([ScriptAction.Tap, ScriptAction.Quit], s.Events.Select(e => e.Action));
    }

    [Theory]
    [InlineData("tab", Key.Tab, false)]
    [InlineData("Enter", Key.Enter, false)]
    [InlineData("shift+tab", Key.Tab, true)]
    [InlineData("SHIFT+Left", Key.Left, true)]
    [InlineData("plus", Key.Plus, false)]
    public void KeyLinesNameTheKeyAndMayHoldShift(string name, Key key, bool shift)
    {
        var s = InputScript.Parse("1 key " + name);
        Assert.Empty(s.Errors);
        Assert.Equal((key, shift), (s.Events[0].Key, s.Events[0].Shift));
    }

    [Fact]
    public void AShiftedKeyHoldsShiftForItsFrameOnly()
    {
        using var host = new HeadlessHost();
        host.PlayScript(InputScript.Parse("0 key shift+tab"));
        // An event at time 0 is already due in the first frame. Both keys must be down together
        // there, and both up in the next.
        host.Frame();
        Assert.True(host.Loop.InputState.GetKey(Key.Shift) && host.Loop.InputState.GetKey(Key.Tab));
        host.Frame();
        Assert.False(host.Loop.InputState.GetKey(Key.Shift) || host.Loop.InputState.GetKey(Key.Tab));
    }

    [Fact]
    public void EventsPlayInTimeOrderAndEqualTimesKeepTheirLines()
    {
        var s = InputScript.Parse("2 quit\n1 key back\n1 key enter");
        // The last Back belongs to the quit line: it names no key, and its event's Key reads as
        // Back.
        Assert.Equal([Key.Back, Key.Enter, Key.Back], s.Events.Select(e => e.Key));
        Assert.Equal([2, 3, 1], s.Events.Select(e => e.Line));
    }

    [Fact]
    public void HeadlessHostPlaysAScriptAsTouchesScaledToTheScreen()
    {
        // Script positions are in a 1080 x 1920 space, so this half-size screen halves them: the
        // tap at 540, 960 must land on 270, 480.
        using var host = new HeadlessHost(screenWidth: 540, screenHeight: 960);
        host.PlayScript(InputScript.Parse("0.05 tap 540 960\n0.2 drag 0 0 1080 1920 0.1\n0.5 key back\n0.6 screenshot a.png\n0.7 quit"));
        var touches = new List<Touch>();
        var backSeen = false;
        for (var i = 0; i < 60; i++)
        {
            host.Frame();
            // Input state holds only the current frame, so it is gathered after every step;
            // looking once at the end would find the touches gone.
            for (var t = 0; t < host.Loop.InputState.TouchCount; t++) touches.Add(host.Loop.InputState.GetTouch(t));
            backSeen |= host.Loop.InputState.GetKey(Key.Back);
        }
        Assert.Equal(new Touch(0, new Vector2(270, 480), Vector2.Zero, TouchPhase.Began), touches[0]);
        Assert.Equal(TouchPhase.Ended, touches[1].Phase);
        // The tap takes up exactly two entries, Began and Ended, so everything after them belongs
        // to the drag.
        var drag = touches.Skip(2).ToList();
        Assert.Equal(new Vector2(0, 0), drag[0].Position);
        Assert.Equal(TouchPhase.Began, drag[0].Phase);
        Assert.Contains(drag, t => t.Phase == TouchPhase.Moved);
        Assert.Equal((new Vector2(540, 960), TouchPhase.Ended), (drag[^1].Position, drag[^1].Phase));
        // The host hands these two on rather than acting on them, so a quit does not stop the loop
        // above.
        Assert.Equal([ScriptAction.Screenshot, ScriptAction.Quit], host.ScriptCommands.Select(c => c.Action));
        Assert.True(backSeen);
        Assert.False(host.Loop.InputState.GetKey(Key.Back));
        Assert.True(host.Script!.Finished);
    }
}

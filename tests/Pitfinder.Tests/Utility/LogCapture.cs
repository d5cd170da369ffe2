// Collects logger lines for one test and puts the previous sinks back afterwards.
using Pitfinder.Engine.Hosting;
using Pitfinder.Game.Utility;

namespace Pitfinder.Tests.Utility;

public sealed class LogCapture : IDisposable
{
    // a capture made before the test's host opens the context that host will run on, so it hears the host
    private readonly HostContext _context = HostContext.EnsureOwn();
    private readonly Action<string>? _simple = LOG.EventLogSimple;
    private readonly Action<LogDetail>? _detail = LOG.EventLogDetail;
    private readonly Func<DateTime> _now = LOG.Now;
    private readonly bool _debug = LOG.DebugEnabled;

    public List<string> Lines { get; } = new();
    public List<LogDetail> Details { get; } = new();

    public LogCapture(bool details = false)
    {
        LOG.EventLogSimple = Lines.Add;
        LOG.EventLogDetail = details ? Details.Add : null;
        LOG.DebugEnabled = true;
    }

    public void Dispose()
    {
        LOG.EventLogSimple = _simple;
        LOG.EventLogDetail = _detail;
        LOG.Now = _now;
        LOG.DebugEnabled = _debug;
    }
}

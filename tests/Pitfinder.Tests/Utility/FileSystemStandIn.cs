// The real disk with faults on demand: a full disk, a refused folder, or a kill at a chosen step of a write.
using Pitfinder.Engine.Platform;

namespace Pitfinder.Tests.Utility;

/// <summary>Thrown where the process would have died; the game catches only file-system errors, so it escapes.</summary>
public sealed class SimulatedKill : Exception;

public sealed class FileSystemStandIn : IFileSystem
{
    private const int WriteChunk = 16;
    private readonly IFileSystem _real = PhysicalFileSystem.Instance;

    /// <summary>Changes made to the disk so far (each chunk written, each flush, move, copy, delete).</summary>
    public int Steps { get; private set; }

    /// <summary>The step at which the process dies: it never happens, and nothing after it.</summary>
    public int? KillAtStep { get; set; }

    public bool Killed { get; private set; }

    /// <summary>An error to throw instead of an operation ("kind", "read", "create", "write", "move", "copy", "delete"), or null.</summary>
    public Func<string, string, Exception?>? Fail { get; set; }

    /// <summary>Files replaced or created by a rename (where an atomic write lands).</summary>
    public List<string> MovedOnto { get; } = new();

    public static IOException DiskFull() => new("No space left on device", 28);

    public FileEntryKind KindOf(string path)
    {
        Check("kind", path);
        return _real.KindOf(path);
    }

    public byte[] ReadAllBytes(string path, int maxBytes)
    {
        Check("read", path);
        return _real.ReadAllBytes(path, maxBytes);
    }

    public void CreateDirectory(string path)
    {
        Check("mkdir", path);
        _real.CreateDirectory(path);
    }

    public Stream Create(string path)
    {
        Step("create", path);
        return new StepStream(this, path, _real.Create(path));
    }

    public void FlushToDisk(Stream stream)
    {
        var s = (StepStream)stream;
        Step("flush", s.Path);
        _real.FlushToDisk(s.Inner);
    }

    public void Move(string from, string to, bool overwrite)
    {
        Step("move", to);
        _real.Move(from, to, overwrite);
        MovedOnto.Add(to);
    }

    public void Copy(string from, string to)
    {
        Step("copy", to);
        _real.Copy(from, to);
    }

    public void Delete(string path)
    {
        Step("delete", path);
        _real.Delete(path);
    }

    private void Check(string op, string path)
    {
        if (Killed) throw new SimulatedKill();
        if (Fail?.Invoke(op, path) is { } e) throw e;
    }

    private void Step(string op, string path)
    {
        Check(op, path);
        Steps++;
        if (Steps != KillAtStep) return;
        Killed = true;
        throw new SimulatedKill();
    }

    // a write goes to the disk a few bytes at a time, so a kill can land in the middle of a file
    private sealed class StepStream(FileSystemStandIn owner, string path, Stream inner) : Stream
    {
        public string Path { get; } = path;
        public Stream Inner { get; } = inner;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> buffer)
        {
            for (var at = 0; at < buffer.Length; at += WriteChunk)
            {
                owner.Step("write", Path);
                Inner.Write(buffer.Slice(at, Math.Min(WriteChunk, buffer.Length - at)));
                Inner.Flush();
            }
        }

        public override void Flush() => Inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => Inner.Length;
        public override long Position { get => Inner.Position; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) Inner.Dispose();
            base.Dispose(disposing);
        }
    }
}

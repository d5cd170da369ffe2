// Makes a named pipe where a file is expected (a file that would hang a plain read until someone writes to it).
using System.Diagnostics;

namespace Pitfinder.Tests.Utility;

public static class Fifo
{
    /// <summary>False where the machine has no mkfifo (the row has nothing to check there).</summary>
    public static bool TryMake(string path)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

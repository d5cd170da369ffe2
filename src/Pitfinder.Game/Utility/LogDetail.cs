// One log record, for sinks that want more than the line.
namespace Pitfinder.Game.Utility;

public sealed class LogDetail
{
    public string time_ = "";
    public string threadID = "";
    public string logLevel = "";
    public string fileName = "";
    public string funcName = "";
    public string lineNumber = "";
    public string message = "";
    public string stackTrace = "";

    public override string ToString()
        => time_ + "," + threadID + "," + logLevel + "," + fileName + "," + funcName + ","
           + lineNumber + "," + message + "," + stackTrace + ",";
}

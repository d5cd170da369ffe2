/*
 * Defines how usage events are reported, with an implementation that sends nothing and keeps
 * logged events in memory in call order. It ignores the collection switch and screen names, so
 * neither affects the list.
 */
namespace Pitfinder.Engine.Platform;

/// <summary>Analytics: custom events with one parameter, screen names, collection on/off.</summary>
public interface IAnalytics
{
    void SetCollectionEnabled(bool enabled);
    void LogEvent(string eventName, string parameterName, string parameterValue);
    void SetScreen(string screenName);
}

public sealed class NullAnalytics : IAnalytics
{
    public List<(string Event, string Key, string Value)> Events { get; } = new();
    public void SetCollectionEnabled(bool enabled) { }
    public void LogEvent(string eventName, string parameterName, string parameterValue) => Events.Add((eventName, parameterName, parameterValue));
    public void SetScreen(string screenName) { }
}

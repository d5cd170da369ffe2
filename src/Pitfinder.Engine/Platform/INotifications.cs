/*
 * Defines scheduling of local notifications, with an implementation that shows none and only lists
 * the requests. An entry keeps the title and time, not the channel or text, and stays past its
 * time until CancelAll empties the list.
 */
namespace Pitfinder.Engine.Platform;

/// <summary>Local notifications on a channel, scheduled at a wall-clock time.</summary>
public interface INotifications
{
    void CreateChannel(string channelId, string name, string description);
    void Schedule(string channelId, string title, string text, DateTime fireAtLocal);
    void CancelAll();
}

public sealed class NullNotifications : INotifications
{
    public List<(string Title, DateTime At)> Scheduled { get; } = new();
    public void CreateChannel(string channelId, string name, string description) { }
    public void Schedule(string channelId, string title, string text, DateTime fireAtLocal) => Scheduled.Add((title, fireAtLocal));
    public void CancelAll() => Scheduled.Clear();
}

namespace Pitfinder.Engine.Platform;

/// <summary>Opens outside pages (store page, terms); the host decides how, and only for http(s) addresses.</summary>
public interface IStore
{
    void OpenUrl(string url);
}

public sealed class NullStore : IStore
{
    public List<string> Opened { get; } = new();
    public void OpenUrl(string url) => Opened.Add(url);
}

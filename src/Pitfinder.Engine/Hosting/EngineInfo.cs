namespace Pitfinder.Engine.Hosting;
/// <summary>Marker so the project builds before its first real type lands.</summary>
public static class EngineInfo { public const string Name = "Pitfinder.Engine"; }

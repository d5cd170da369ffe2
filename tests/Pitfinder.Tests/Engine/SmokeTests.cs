/*
 * Reads a constant name from the engine, proving its assembly loads.
 */
namespace Pitfinder.Tests.Engine;
public class SmokeTests { [Fact] public void Builds() => Assert.Equal("Pitfinder.Engine", Pitfinder.Engine.Hosting.EngineInfo.Name); }

// Tests that swap the logger's sinks or reset singletons run alone, after the parallel ones.
namespace Pitfinder.Tests.Utility;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global state";
}

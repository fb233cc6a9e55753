namespace Ramparts.Host.Tests;

/// <summary>
/// Tests that start the real window run one at a time: two "xvfb-run -a" starting together can pick the same
/// display number, and one of them then fails to open it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real window";
}

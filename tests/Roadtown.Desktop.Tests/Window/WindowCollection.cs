namespace Roadtown.Desktop.Tests.Window;

/// <summary>The tests that open windows share one virtual display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "window";
}

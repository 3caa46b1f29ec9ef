namespace Zorbani.Desktop.Tests.Window;

/// <summary>Every window test shares one virtual screen, one test at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualScreen>
{
    public const string Name = "Window";
}

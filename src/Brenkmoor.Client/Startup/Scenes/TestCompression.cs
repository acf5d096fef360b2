namespace Brenkmoor.Client.Startup;

/// <summary>A marker that a scene may carry. It has no behaviour.</summary>
public sealed class TestCompression : Component;

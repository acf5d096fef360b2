using Brenkmoor.Play.Tests.Speed;

namespace Brenkmoor.Play.Tests;

/// <summary>What a test runs in a process of its own, in which nothing has run before.</summary>
internal static class Program
{
    public static void Main(string[] args) => FirstOpeningTests.Run(args);
}

namespace Brenkmoor.ContentBuilder;

/// <summary>A fault in a source file, worded for its author.</summary>
public sealed class ContentException(string file, string message, int line = 0) : Exception(message)
{
    /// <summary>The form in which MSBuild and editors recognise an error and its place.</summary>
    public string BuildError => $"{file}({Math.Max(line, 1)}): error CONTENT: {Message}";
}

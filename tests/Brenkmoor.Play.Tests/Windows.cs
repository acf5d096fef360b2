namespace Brenkmoor.Play.Tests;

/// <summary>The windows in which a screen is tried.</summary>
public static class Windows
{
    /// <summary>Width, height, language, and the ending of a picture's name.</summary>
    public static TheoryData<int, int, string, string> All => new()
    {
        { 1280, 720, "en", "" },
        { 1024, 768, "vi", "-vi-narrow" },
        { 2520, 1080, "en", "-wide" },
    };
}

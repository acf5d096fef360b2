namespace Brenkmoor.Engine.Drawing;

/// <summary>
/// The few OpenGL functions that the world's texture pages are written with, as the window's context gives them. Skia
/// writes no part of a texture but by drawing into it, and a software renderer is slow to sample what it draws into.
/// </summary>
public sealed unsafe class CardCalls
{
    private CardCalls(Func<string, nint> find)
    {
        GenTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        DeleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        BindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        TexParameteri = (delegate* unmanaged<uint, uint, int, void>)find("glTexParameteri");
        PixelStorei = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)find("glTexImage2D");
        TexSubImage2D =
            (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)find("glTexSubImage2D");
        CopyImageSubData =
            (delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)
            find("glCopyImageSubData");
    }

    internal delegate* unmanaged<int, uint*, void> GenTextures { get; }

    internal delegate* unmanaged<int, uint*, void> DeleteTextures { get; }

    internal delegate* unmanaged<uint, uint, void> BindTexture { get; }

    internal delegate* unmanaged<uint, uint, int, void> TexParameteri { get; }

    internal delegate* unmanaged<uint, int, void> PixelStorei { get; }

    internal delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void> TexImage2D { get; }

    internal delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void> TexSubImage2D { get; }

    /// <summary>Null before OpenGL 4.3: copies are then uploaded afresh rather than moved between pages.</summary>
    internal delegate* unmanaged<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>
        CopyImageSubData
    { get; }

    /// <summary>The functions of the present context, or null when it lacks any that pages can't do without.</summary>
    /// <param name="find">The address of a function by its name, or zero.</param>
    public static CardCalls? Find(Func<string, nint> find)
    {
        var calls = new CardCalls(find);
        return calls.GenTextures is null || calls.DeleteTextures is null || calls.BindTexture is null
            || calls.TexParameteri is null || calls.PixelStorei is null || calls.TexImage2D is null
            || calls.TexSubImage2D is null
            ? null
            : calls;
    }
}

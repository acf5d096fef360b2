namespace Brenkmoor.Client.Net;

/// <summary>What the sign-up screen has collected for the three registration requests.</summary>
public sealed class RegisterData
{
    public string Username { get; set; } = "";

    /// <summary>The upper-case hexadecimal MD5 digest; the password itself is never sent.</summary>
    public string Password { get; set; } = "";

    public string Email { get; set; } = "";

    public string AppVersion { get; set; } = "";
}

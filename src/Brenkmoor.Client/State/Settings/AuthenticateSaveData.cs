namespace Brenkmoor.Client.State;

/// <summary>How the player last signed in through a platform's game service. Logout clears it.</summary>
public sealed class AuthenticateSaveData : BaseStoreData
{
    public LoginType Type { get; set; }

    public string OpenID { get; set; } = "";
}

public enum LoginType
{
    NONE,
    GOOGLE,
    FACEBOOK,
    ACCOUNT,
}

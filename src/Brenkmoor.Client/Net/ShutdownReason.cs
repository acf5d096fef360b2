namespace Brenkmoor.Client.Net;

/// <summary>The numbers by which the log tells who closed the connection.</summary>
public static class ShutdownReason
{
    public const int Quit = 0;
    public const int OpenFailed = 1;
    public const int SendWhileOffline = 2;
    public const int SessionEnded = 10;
    public const int OutOfPing = 11;
    public const int Logout = 12;
    public const int TransportClosed = 13;
    public const int Unanswered = 14;
    public const int Flooded = 15;
    public const int LoginIncomplete = 16;
}

namespace Brenkmoor.Client.Net;

/// <summary>The outcome of the last request that a lookup made.</summary>
public sealed class APIResult
{
    public Uri? uri { get; init; }

    /// <summary>True exactly when the status was 200.</summary>
    public bool isSuccess { get; init; }

    public string error { get; init; } = "";

    public Body handler { get; init; } = new("");

    /// <summary>The body of the response.</summary>
    public sealed record Body(string text)
    {
        /// <summary>The text as an address. Services end it with a line feed, some with a carriage return too.</summary>
        public string Address => text.Trim();
    }
}

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>
/// What one connection may have the server read, over time, in what a read really costs: an empty object takes two
/// bytes on the wire and some 5 KB once parsed. Every request has its message and one object, and a connection has
/// one request read at a time; what it costs beyond that, its bytes and the objects in its lists, is paid from a budget
/// that fills at a steady rate up to a cap, much lower before a login than after. A request that the budget can't yet
/// pay for waits until it can, and so does whatever the connection sends after it; one that costs more than the cap
/// is never read.
/// </summary>
internal sealed class ParseBudget
{
    /// <summary>What an empty object takes once parsed, in bytes.</summary>
    public const long ObjectCost = 5_000;

    /// <summary>A hundred objects at once, and as many a second after them; the game's login sends none.</summary>
    public static readonly (long Cap, long PerSecond) BeforeLogin = (512 << 10, 512 << 10);

    /// <summary>No request of the game's holds a list of objects, so one of some hundreds is as much as is ever read.</summary>
    public static readonly (long Cap, long PerSecond) AfterLogin = (4 << 20, 2 << 20);

    private double _left = double.NaN;
    private DateTimeOffset _at;

    public static long CostOf(int frameLength, int objects) => frameLength + (Math.Max(0, objects - 1) * ObjectCost);

    /// <summary>How long the request has to wait before it is read, or null if it never may be.</summary>
    public TimeSpan? Spend(long cost, bool isLoggedIn, DateTimeOffset now)
    {
        var (cap, perSecond) = isLoggedIn ? AfterLogin : BeforeLogin;
        _left = double.IsNaN(_left) ? cap : Math.Min(cap, _left + (perSecond * Math.Max(0, (now - _at).TotalSeconds)));
        _at = now;
        if (cost > cap)
        {
            return null;
        }

        _left -= cost;
        return _left >= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(-_left / perSecond);
    }
}

using com.game.qv.protogen;
using Google.Protobuf;

namespace Brenkmoor.Play.Tests.Faults;

/// <summary>Sits on each connection of a game, and delays or replaces what the server says.</summary>
internal sealed class Wiretap
{
    private readonly Queue<(double Due, Received Message)> _underWay = [];
    private readonly Action<Received> _intercept;
    private Action<Received>? _deliver;

    public Wiretap(TestGame game)
    {
        _intercept = Intercept;
        game.Stepped += OnStepped;
        OnStepped();
    }

    /// <summary>The seconds that a message takes from now on. None overtakes another.</summary>
    public double Latency { get; set; }

    /// <summary>Gives what the game is to hear in place of a message.</summary>
    public Func<XGameMessage, IEnumerable<XGameMessage>>? Tamper { get; set; }

    public bool IsQuiet => _underWay.Count == 0;

    private static double Now => Game.Current.Time.UnscaledNow;

    private void Intercept(Received received)
    {
        var socket = NetworkManager.Instance.Socket!;
        var heard = Tamper?.Invoke((XGameMessage)received.Message!).Select(message => socket.Read(message.ToByteArray()));
        foreach (var each in heard ?? [received])
        {
            _underWay.Enqueue((Now + Latency, each));
        }
    }

    private void OnStepped()
    {
        if (NetworkManager.Instance.Socket is not { } socket || !socket.IsConnected())
        {
            _underWay.Clear();
            return;
        }

        if (socket.ReceiveMessage != _intercept)
        {
            (_deliver, socket.ReceiveMessage) = (socket.ReceiveMessage, _intercept);
        }

        while (_underWay.TryPeek(out var next) && next.Due <= Now)
        {
            _deliver!(_underWay.Dequeue().Message);
        }
    }
}

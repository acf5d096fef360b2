using System.Runtime.CompilerServices;
using Brenkmoor.Client.World;

namespace Brenkmoor.Play.Tests;

public sealed class MemoryTests
{
    [Fact]
    public void Every_popup_opens_and_none_of_the_farm_is_kept_once_another_has_been_entered()
    {
        using var player = Player.SignedIn(FarmKind.Grand);
        PopupTour.Run(player);
        var farm = WatchFarm(player);

        player.LogOut();
        player.SignIn();
        GC.Collect();

        Assert.Empty(PopupTour.Missing);

        // The popups' one shield is only replaced when it is next needed.
        var kept = farm.Select(node => node.Target).OfType<Node>().Where(node => node.IsDestroyed).ToList();
        Assert.All(kept, node => Assert.Equal("Shield", node.Name));
    }

    // Apart, so that no local of the test holds a node.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> WatchFarm(Player player) =>
    [
        .. player.Game.Game.Scenes.Find<BrenkFarmScene>()!.FindAll<Node>(includeInactive: true)
            .Select(node => new WeakReference(node)),
    ];
}

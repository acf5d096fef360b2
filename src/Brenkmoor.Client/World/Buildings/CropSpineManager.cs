using static Brenkmoor.Client.State.PlantData;

namespace Brenkmoor.Client.World;

/// <summary>Lends the plots their crop figures, and dresses a figure for a crop and its phase of growth.</summary>
public sealed class CropSpineManager : MonoSingleton<CropSpineManager>
{
    private readonly PoolGameObject _poolCropSpine = new();

    /// <summary>The rig of each crop, named once rather than at each stage of every plot's growth.</summary>
    private readonly Dictionary<string, string> _rigs = [];

    public CropSpineManager()
    {
        _poolCropSpine.AddPrefab(() => new SkeletonView { Active = false });
        _poolCropSpine.SetPoolParent(Add(new Node("Pool")));
    }

    /// <summary>A figure that is hidden until it is dressed.</summary>
    public SkeletonView GetCropSpine() => _poolCropSpine.Get<SkeletonView>()!;

    public void UpdateCropPhrase(SkeletonView? figure, string codeName, PlantPhase phase) =>
        figure.Wear(RigOf(codeName), phase switch
        {
            PlantPhase.PHASE_1 => "idle_0",
            PlantPhase.PHASE_2 => "idle_50",
            PlantPhase.PHASE_3 => "idle_100",
            _ => "",
        });

    public void CollectCropSpine(SkeletonView? figure)
    {
        // The tap that harvests also bounces the figure, which must not go back to the pool half swollen.
        figure?.KillTweens(complete: true);
        figure?.Track.Clear();
        _poolCropSpine.Collect(figure);
    }

    private string RigOf(string codeName) =>
        _rigs.TryGetValue(codeName, out var rig) ? rig : _rigs[codeName] = $"crops/{codeName}";
}

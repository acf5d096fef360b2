/*
 * Gives a starting character its packaged skeleton as soon as its data arrives, and names the work
 * loop that the base class plays for its job.
 */
namespace Brenkmoor.Client.Characters;

/// <summary>The figure of a starting character, whose look ships with the game.</summary>
public sealed class DefaultPeopleController : BasePeopleController
{
    protected override string? WorkAnimation => PeopleData.Job switch
    {
        PeopleData.PeopleJob.FARMER => "work_farm",
        PeopleData.PeopleJob.BREEDER => "work_breed",
        PeopleData.PeopleJob.COOKER => "work_bake",
        _ => null,
    };

    public override void UpdateData(PeopleData data)
    {
        base.UpdateData(data);
        // Must come before Idle, whose loop is skipped while the skeleton has no data.
        MainSpine.Skeleton.Data = CharacterAssets.DefaultSkeleton(data.Job, CharacterAssets.GenderOf(data));
        IsInitialize = true;
        Idle();
    }
}

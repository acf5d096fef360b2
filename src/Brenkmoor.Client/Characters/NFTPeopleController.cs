/*
 * Dresses a bought character's figure once its look has arrived. UpdateData sets gender, job and
 * tool on the build model before the pictures are loaded, and raises IsInitialize last, because
 * PeopleManager lets a figure stroll as soon as that is set.
 */
namespace Brenkmoor.Client.Characters;

/// <summary>The figure of a bought character. It shows nothing until it is given its downloaded look.</summary>
public sealed class NFTPeopleController : BasePeopleController
{
    private readonly CharacterBuildController _characterBuildController;

    public NFTPeopleController() =>
        _characterBuildController = AddComponent(new CharacterBuildController(MainSpine.Skeleton));

    protected override string WorkAnimation => "work";

    public void UpdateData(PeopleData data, DownloadCharSet.CharPartSetDownloadData look)
    {
        UpdateData(data);
        var model = _characterBuildController.m_CharModel;
        model.m_CharGender = CharacterAssets.GenderOf(data);
        if (data.Job is >= PeopleData.PeopleJob.FARMER and <= PeopleData.PeopleJob.MINER)
        {
            // The distance from FARMER serves as both tool and job number: FARMER gives 0, the job
            // after it 1. A job outside the range leaves the model's values alone.
            model.m_ToolID = data.Job - PeopleData.PeopleJob.FARMER;
            model.m_Job = (CharJob)model.m_ToolID;
        }

        _characterBuildController.InitAnim();
        _characterBuildController.LoadCharacterSets(look);
        // A figure may have been put to work during its download, and idling would interrupt that.
        if (!IsWork)
        {
            Idle();
        }

        IsInitialize = true;
    }
}

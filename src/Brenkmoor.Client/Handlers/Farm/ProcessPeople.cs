using static Brenkmoor.Protocol.CommandKey.PEOPLE_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the list of the player's characters and their assignment to buildings.</summary>
public sealed class ProcessPeople(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessPeople");
        switch (go.SubCommand())
        {
            case PEOPLE_ADD:
                ProcessAssignTask(go);
                break;
            case PEOPLE_DATA:
                ProcessPeopleData(go);
                break;
        }
    }

    private void ProcessAssignTask(XGameObject data)
    {
        var (landID, fieldID) = data.Place();
        var itemCode = data.Long(DataKey.LONG_ITEM_CODE);
        var lastCode = data.Long(DataKey.LONG_PEOPLE_CODE);
        if (!_gameData.PeopleDataMgr.TryGetValue(itemCode, out var person))
        {
            Log.Error("ProcessAssignTask - Get people error");
            return;
        }

        person.IsWorked = false;
        MessageSystem.TriggerEvent(MessageKey.PlayerController.AssignTask, new AssignTaskData
        {
            LandID = landID,
            FieldID = fieldID,
            PeopleCode = itemCode,
            DefaultJob = person.Job,
            LastPeopleCode = lastCode,
        });
        if (_gameController.GetArea(landID, fieldID) is FieldAreaData)
        {
            NetworkSender.RequestFieldInfo(landID, fieldID);
        }

        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);
    }

    private void ProcessPeopleData(XGameObject data)
    {
        var people = _gameData.PeopleDataMgr;
        people.Clear();
        Log.Info($"ProcessPeopleData - job: {(PeopleData.PeopleJob)data.Int(DataKey.INT_TYPE)}");
        foreach (var person in data.Objects(DataKey.LIST_OBJ).Select(ReadPerson))
        {
            people[person.ItemCode] = person;
            MessageSystem.TriggerEvent(MessageKey.People.CheckAction, person.LandID, person.FieldID, person.IsWorked);
        }

        MessageSystem.TriggerEvent(MessageKey.People.UpdateData, people);
        MessageSystem.TriggerEvent(MessageKey.Tracking.UserProperties, UserPropertyConstant.character_count);
    }

    private static PeopleData ReadPerson(XGameObject data)
    {
        var person = new PeopleData
        {
            ItemCode = data.Long(DataKey.LONG_ITEM_CODE),
            Gender = (PeopleData.PeopleGender)data.Int(DataKey.INT_GENDER),
            Job = (PeopleData.PeopleJob)data.Int(DataKey.INT_JOB),
            IsWorked = data.Bool(DataKey.BOOL_BLOCK),
            IsDefault = data.Bool(DataKey.BOOL_VALUE),
        };
        (person.LandID, person.FieldID) = data.Place();
        if (!person.IsDefault)
        {
            person.MainBodyID = data.Int(DataKey.INT_MAINBODY_ID);
            person.HeadID = data.Int(DataKey.INT_HEAD_ID);
            person.EyeID = data.Int(DataKey.INT_EYE_ID);
            person.MouthID = data.Int(DataKey.INT_MOUTH_ID);
            person.ClothesID = data.Int(DataKey.INT_CLOTHES_ID);
            person.ShoesID = data.Int(DataKey.INT_SHOES_ID);
            person.Rarity = (PeopleData.PeopleRarity)data.Int(DataKey.INT_RARITY);
        }

        foreach (var effect in data.Objects(DataKey.LIST_INFO))
        {
            var type = (PeopleData.PeopleEffect)effect.Int(DataKey.INT_TYPE);
            person.DictEffect.Add(type, effect.Text(DataKey.STR_CONTENT));
        }

        return person;
    }
}

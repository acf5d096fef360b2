/*
 * Maintains the player's characters by item code and announces their assignments. An assignment
 * reply updates one character, raises an event and requests the list of people, whose reply
 * ProcessPeopleData handles. That method refills the dictionary through ReadPerson, which returns
 * the earlier object for an unchanged character. The fields _known and _reading are shared between
 * the two methods, so one list must be finished before another is begun.
 */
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
        // An assignment for a character that is not in the current list is logged and dropped,
        // without an event or a request.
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
        // Only a crop field is asked for its state again here; for other buildings just the list
        // of people is requested.
        if (_gameController.GetArea(landID, fieldID) is FieldAreaData)
        {
            NetworkSender.RequestFieldInfo(landID, fieldID);
        }

        NetworkSender.RequestPeopleData(PeopleData.PeopleJob.ALL);
    }

    // The list comes again after every assignment and mostly says what is known already. A character whose every value
    // is unchanged keeps its object; the others are read anew, as all would be.
    private readonly Dictionary<long, PeopleData> _known = [];
    /// <summary>
    /// The object that ReadPerson fills. It is given away only for a new or changed character and
    /// then replaced, so that the next read cannot overwrite a stored one.
    /// </summary>
    private PeopleData _reading = new();

    private void ProcessPeopleData(XGameObject data)
    {
        var people = _gameData.PeopleDataMgr;
        // The earlier characters are set aside before the dictionary is emptied, so that
        // ReadPerson can still compare with them. The same dictionary is refilled, and characters
        // missing from the reply drop out of it.
        _known.Clear();
        foreach (var (code, person) in people)
        {
            _known[code] = person;
        }

        people.Clear();
        Log.Info($"ProcessPeopleData - job: {(PeopleData.PeopleJob)data.Int(DataKey.INT_TYPE)}");
        foreach (var each in data.Objects(DataKey.LIST_OBJ))
        {
            var person = ReadPerson(each);
            // If a code occurs twice in the list, the later entry stands.
            people[person.ItemCode] = person;
            MessageSystem.TriggerEvent(MessageKey.People.CheckAction, person.LandID, person.FieldID, person.IsWorked);
        }

        // Emptied again so that it does not keep dropped or replaced characters alive.
        _known.Clear();
        MessageSystem.TriggerEvent(MessageKey.People.UpdateData, people);
        MessageSystem.TriggerEvent(MessageKey.Tracking.UserProperties, UserPropertyConstant.character_count);
    }

    private PeopleData ReadPerson(XGameObject data)
    {
        var person = _reading;
        // Needed when the last character read was unchanged and this object was kept: a default
        // character has no body parts read and would take on those of the one before.
        person.Clear();
        person.ItemCode = data.Long(DataKey.LONG_ITEM_CODE);
        person.Gender = (PeopleData.PeopleGender)data.Int(DataKey.INT_GENDER);
        person.Job = (PeopleData.PeopleJob)data.Int(DataKey.INT_JOB);
        person.IsWorked = data.Bool(DataKey.BOOL_BLOCK);
        person.IsDefault = data.Bool(DataKey.BOOL_VALUE);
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

        var effects = data.Objects(DataKey.LIST_INFO);
        for (var i = 0; i < effects.Count; i++)
        {
            var type = (PeopleData.PeopleEffect)effects[i].Int(DataKey.INT_TYPE);
            person.DictEffect.Add(type, effects[i].Text(DataKey.STR_CONTENT));
        }

        // If one of ten characters has changed, the other nine return their earlier objects and
        // only one new PeopleData is created.
        if (_known.TryGetValue(person.ItemCode, out var known) && known.IsSameAs(person))
        {
            return known;
        }

        _reading = new();
        return person;
    }
}

/*
 * Passes two tutorial answers on as events, chosen by subcommand. The chosen character's gender is
 * only announced, while a completed step is also stored in the main player.
 */
using static Brenkmoor.Protocol.CommandKey.TUTORIAL_SUB;

namespace Brenkmoor.Client.Handlers;

/// <summary>Handles the choice of the first character and the completion of tutorial steps.</summary>
public sealed class ProcessTutorial(GameData gameData, BaseController baseController, GameController gameController)
    : BaseSubController(gameData, baseController, gameController)
{
    public override void Process(XGameObject go)
    {
        Log.Info("ProcessTutorial");
        switch (go.SubCommand())
        {
            case TUTORIAL_SELECT_PEOPLE:
                SelectPeople(go);
                break;
            case TUTORIAL_COMPLETE_STEP:
                CompleteStep(go);
                break;
        }
    }

    private static void SelectPeople(XGameObject data)
    {
        Log.Info("ProcessTutorial_SelectPeople");

        // The server counts genders from 1.
        var gender = (CharGender)(data.Int(DataKey.INT_VALUE) - 1);
        // A 1 from the server is announced as the enum's value 0, and a 2 as its value 1.
        MessageSystem.TriggerEvent(MessageKey.People.ChooseDefaultPeople, gender);
    }

    private void CompleteStep(XGameObject data)
    {
        // The step is stored before the event is raised, so listeners that read the main player
        // see the same number as the one they are given.
        var step = _gameData.MainPlayer.TutorialStep = data.Int(DataKey.INT_VALUE);
        Log.Info($"ProcessTutorial_CompleteStep {step}");
        MessageSystem.TriggerEvent(MessageKey.Tutorial.CompleteStep, step);
    }
}

/*
 * Takes a connection from its pings and login to a loaded farm. LogIn settles who is playing and
 * keeps it in session.Login, which later requests on the connection rely on. EnterFarm sends the
 * farm, either straight from LogIn, when the tutorial is past step 0, or from CompleteStep. The
 * SeesFarm flag of the login keeps later steps from sending it again.
 */
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using static Brenkmoor.Protocol.CommandKey;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>Pings, login, the tutorial's reports, and all that a client is sent as it enters the farm.</summary>
internal static class AccountHandlers
{
    private const int FarmMap = 0;

    public static void AddTo(Routes routes)
    {
        routes.AddOpen(PING, null, request => request.Reply(new XGameObject()));
        routes.AddOpen(LOGIN, null, LogIn);
        routes.Add(TUTORIAL, TUTORIAL_SUB.TUTORIAL_SELECT_PEOPLE, ChooseCharacter);
        routes.Add(TUTORIAL, TUTORIAL_SUB.TUTORIAL_COMPLETE_STEP, CompleteStep);
    }

    private static void LogIn(Request request)
    {
        var (exchange, session) = (request.Exchange, request.Session);
        if (session.Login is not null)
        {
            // A repeated LOGIN on a connection that is logged in changes nothing and gets no
            // answer.
            return;
        }

        // Without a name or a password the request is malformed, whatever the check found.
        _ = (request.Text(DataKey.STR_NAME), request.Text(DataKey.STR_PASS));
        var language = request.Text(DataKey.STR_CODE);
        // An unknown code leaves the session's language as it was. This is settled before the
        // refusals below, whose reasons have to be put into one language.
        session.Language = Session.Languages.Contains(language) ? language : session.Language;
        if (session.CheckedPassword is not { } password)
        {
            // Someone was logged in on this connection when the password would have been checked.
            return;
        }

        // A missing Id and a password that doesn't match end in the same branch, so the answer
        // doesn't tell them apart.
        if (password is not { Id: { } id, Matches: true })
        {
            // The name is not logged: a password typed into the wrong field would end up there.
            exchange.Options.Log?.Invoke("refused a login");
            // Rounded up, so that 0.2 seconds left reads as 1; rounding down would give 0 and the
            // wrong text.
            var seconds = (int)Math.Ceiling(password.Wait.TotalSeconds);
            RefuseLogin(request, seconds > 0 ? Texts.Get("Login_TooSoon").With(seconds) : Texts.Get("Login_Failed"));
            return;
        }

        // A second login of an account takes the place of the first.
        var games = exchange.LoggedIn.Select(other => other.Login!.Id).ToList();
        // An account that is already playing gets in even at MostGames, since it adds no game.
        if (!games.Contains(id) && games.Count >= Dispatcher.MostGames)
        {
            RefuseLogin(request, Texts.Get("Login_Full"));
            return;
        }

        Farm farm;
        try
        {
            // Loaded before anything changes: if this throws, the older connection hasn't been
            // told to reload and this session still has no login.
            farm = exchange.FarmOf(id)!;
        }
        catch (ServerException damage)
        {
            exchange.Options.OnFault?.Invoke(damage);
            RefuseLogin(request, Texts.Get("Login_Damaged"));
            return;
        }

        exchange.For(id)!.Reload(Texts.Get("Login_Elsewhere"));
        session.Login = new Login(id, farm.State.Name);
        exchange.Options.Log?.Invoke($"{farm.State.Name} logged in");
        // Comes before Profile, which reads the state, so that the reply shows whatever the visit
        // changes.
        farm.BeginVisit();
        request.Reply(Profile(farm));
        if (farm.State.TutorialStep > 0)
        {
            EnterFarm(request);
        }
    }

    /// <summary>
    /// Leaves session.Login unset, so a further LOGIN on the connection isn't dropped as a repeat.
    /// </summary>
    private static void RefuseLogin(Request request, Text reason) =>
        request.Send(AUTO_LOGIN_FAIL, new XGameObject().WithText(DataKey.STR_CONTENT, request.Say(reason)));

    private static void ChooseCharacter(Request request)
    {
        var gender = request.Int(DataKey.INT_VALUE);
        // The choice is confirmed only after this call returns; if it throws, no reply goes out
        // from here.
        request.Farm.ChooseGender((Gender)gender);
        request.Reply(Payload.Sub(TUTORIAL_SUB.TUTORIAL_SELECT_PEOPLE).WithInt(DataKey.INT_VALUE, gender));
    }

    private static void CompleteStep(Request request)
    {
        var step = request.Int(DataKey.INT_VALUE);
        if (!request.Farm.CompleteStep(step))
        {
            // A step that the farm turns down gets no confirmation and can't open the farm.
            return;
        }

        request.Reply(Payload.Sub(TUTORIAL_SUB.TUTORIAL_COMPLETE_STEP).WithInt(DataKey.INT_VALUE, step));
        // After a login at step 0, the first accepted step is confirmed and then followed by the
        // farm; the next one gets its confirmation only.
        if (!request.Session.Login!.SeesFarm)
        {
            EnterFarm(request);
        }
    }

    /// <summary>The order matters: a garden that comes before the map is forgotten, and the farm never loads.</summary>
    private static void EnterFarm(Request request)
    {
        var farm = request.Farm;
        request.Session.Login!.SeesFarm = true;
        Pushes.SendPeople(request);
        request.Send(PLAYER_POCKET, StorageHandlers.Bag(farm, showPopup: false));
        Pushes.SendEnergy(request);
        // The handlers in BeforeMap and AfterGarden run in list order around the map, garden and
        // areas. A sender that needs the garden to be there belongs in AfterGarden.
        request.Exchange.Routes.BeforeMap.ForEach(send => send(request));
        request.Send(CHANGE_MAP, Map(farm.State));
        request.Send(GET_GARDEN_DATA, GardenForms.Garden(farm));
        GardenForms.SendAreas(request, farm.Buildings);
        request.Exchange.Routes.AfterGarden.ForEach(send => send(request));
    }

    /// <summary>
    /// The tutorial step sent here is the one that LogIn tests next, so a client that is told 0
    /// gets no farm yet.
    /// </summary>
    private static XGameObject Profile(Farm farm) => new XGameObject()
        .WithInt(DataKey.INT_USER_ID, farm.State.Id)
        .WithText(DataKey.STR_USER_NAME, farm.State.Name)
        .WithLevel(farm)
        .WithLong(DataKey.LONG_USER_RUMO, farm.State.Tokens)
        .WithInt(DataKey.INT_TUTORIAL, farm.State.TutorialStep)
        .WithInt(DataKey.INT_VIP, farm.State.Vip)
        .WithText(DataKey.STR_SERVER_CONFIG_SET_NAME, "local")
        .WithInt(DataKey.INT_DAY, farm.State.LoginDays)
        .WithText(DataKey.STR_REFERRAL_CODE, farm.State.ReferralCode)
        .WithText(DataKey.REFERRER_USER_NAME, farm.State.ReferrerName);

    /// <summary>
    /// Only the id and the name differ between players; the map, section and position are fixed,
    /// and no NPCs are listed.
    /// </summary>
    private static XGameObject Map(PlayerState state) => new XGameObject()
        .WithInt(DataKey.INT_MAP_ID, FarmMap)
        .WithInt(DataKey.INT_USER_ID, state.Id)
        .WithText(DataKey.STR_USER_NAME, state.Name)
        .WithInt(DataKey.INT_SECTION, 0)
        .WithFloat(DataKey.FLOAT_POS_X, 0)
        .WithFloat(DataKey.FLOAT_POS_Y, 0)
        .WithObjects(DataKey.LIST_NPC);
}

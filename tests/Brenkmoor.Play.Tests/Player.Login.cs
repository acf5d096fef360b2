using Brenkmoor.Client.Characters;
using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests;

// The way from the launch to the farm.
internal sealed partial class Player
{
    public bool IsOnTheFarm => Game.Game.Scenes.IsLoaded(SceneKey.BrenkFarmScene) && !IsLoading;

    /// <summary>Whether the looks of all bought characters have arrived.</summary>
    public bool IsEveryoneDressed =>
        Game.Game.Scenes.Root.FindAll<NFTPeopleController>(includeInactive: true).All(figure => figure.IsInitialize);

    /// <summary>Takes away the offers, the payback and the gifts that would open at a login.</summary>
    public static void RemoveGreetings(Farm farm)
    {
        (farm.State.SeesWebShop, farm.State.Payback) = (false, null);
        farm.State.ReferralGifts.Clear();
    }

    public void WaitForLoginForm() => WaitFor(Text(LocalizeKey.Login_Label_Username));

    /// <summary>Waits for the form, fills it in and sends it.</summary>
    public void SubmitLogin(string password = Password)
    {
        WaitForLoginForm();
        var fields = All<TextField>();
        Fill(fields[0], Name);
        Fill(fields[1], password);
        Tap(Text(LocalizeKey.Login_Button_Login));
    }

    /// <summary>From the splash or the login scene to the farm. A new player takes the first character.</summary>
    public void SignIn()
    {
        SubmitLogin();
        if (Data.MainPlayer is { TutorialStep: 0 })
        {
            Tap(Text(LocalizeKey.Login_Button_Choose_Male));
        }

        WaitUntil(() => IsOnTheFarm);
        Settle();
    }

    /// <summary>From the login scene to the farm of another, new account.</summary>
    public void SignInAs(string name, FarmKind kind, Action<Farm>? prepare = null)
    {
        Name = name;
        EnterNewAccount(kind, prepare, loginPopups: false);
    }

    /// <summary>From the farm back to the login form.</summary>
    public void LogOut()
    {
        TapNamed("settings");
        Tap(Text(LocalizeKey.Setting_Button_Log_Out));
        Tap("Yes");
        WaitForLoginForm();
    }

    /// <summary>From the splash or the login scene to the choice of a character.</summary>
    public void SignUp(string name)
    {
        WaitForLoginForm();
        Tap(Text(LocalizeKey.Login_Button_Register));
        TypeIntoForm(name, Password, Password, $"{name}@example.com");
        PressKey(Key.Enter);
        Type(TakeCode());
        PressKey(Key.Enter);
        Tap(Text(LocalizeKey.Login_Button_Play_Game_Now));
    }

    /// <summary>Clicks into the first field, and goes on by Tab, faster than the frames.</summary>
    public void TypeIntoForm(params string[] texts)
    {
        Tap(Find<TextField>());
        var keyboard = Game.Game.Input;
        foreach (var text in texts)
        {
            keyboard.Queue(new KeyPressed(Key.A, KeyModifiers.Control));
            keyboard.Queue(new TextTyped(text));
            keyboard.Queue(new KeyPressed(Key.Tab));
        }

        Settle();
    }

    /// <summary>Reads the sign-up code off its notice, and closes that.</summary>
    public string TakeCode()
    {
        var code = TextsIn(Find<PopupNotice>()).MaxBy(text => text.Length)![^6..];
        Tap("OK");
        return code;
    }

    /// <summary>Makes a new account on the server, whose name the form will be filled with from now on.</summary>
    public void UseNewAccount(string name, FarmKind kind)
    {
        Name = name;
        Server.AddAccount(Name, Password, kind);
        Server.Visit(Name, RemoveGreetings);
    }

    private Player EnterNewAccount(FarmKind kind, Action<Farm>? prepare, bool loginPopups)
    {
        Server.AddAccount(Name, Password, kind);
        Server.Visit(Name, farm =>
        {
            if (!loginPopups)
            {
                RemoveGreetings(farm);
            }

            prepare?.Invoke(farm);
        });
        SignIn();
        return this;
    }
}

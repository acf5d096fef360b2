using Farm = Brenkmoor.LocalServer.Rules.Farm;

namespace Brenkmoor.Play.Tests;

// The way from the launch to the farm.
internal sealed partial class Player
{
    public bool IsOnTheFarm => Game.Game.Scenes.IsLoaded(SceneKey.BrenkFarmScene) && !IsLoading;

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
    public void SignInAs(string name, FarmKind kind)
    {
        Name = name;
        EnterNewAccount(kind, prepare: null, loginPopups: false);
    }

    private Player EnterNewAccount(FarmKind kind, Action<Farm>? prepare, bool loginPopups)
    {
        Server.AddAccount(Name, Password, kind);
        Server.Visit(Name, farm =>
        {
            if (!loginPopups)
            {
                (farm.State.SeesWebShop, farm.State.Payback) = (false, null);
                farm.State.ReferralGifts.Clear();
            }

            prepare?.Invoke(farm);
        });
        SignIn();
        return this;
    }
}

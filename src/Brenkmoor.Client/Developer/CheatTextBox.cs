namespace Brenkmoor.Client.Developer;

/// <summary>Makes its text field send whatever is entered to the server as a command.</summary>
public sealed class CheatTextBox : Component
{
    private TextField InputFieldCheat => (TextField)Node;

    public void OnEndEditCheat(string content)
    {
        if (content.Length == 0)
        {
            Log.Info("Content is empty! Please input some text.");
        }
        else
        {
            SendCheat(content);
        }
    }

    public void SendCheat(string content)
    {
        Log.Info($"Send Cheat: {content}");
        NetworkSender.SendChatChannel(0, content);
        InputFieldCheat.Text = "";
    }

    protected override void OnCreated() => InputFieldCheat.EditEnded += OnEndEditCheat;
}

using Brenkmoor.Client.Screens.Social;

namespace Brenkmoor.Play.Tests;

// Reading and writing in the chat box.
internal sealed partial class Player
{
    public ChatBoxController ChatBox => Find<ChatBoxController>();

    public TextField ChatInput => Find<TextField>(within: ChatBox);

    public ChatBoxChannelUI ChatTab(string name) => Find<ChatBoxChannelUI>(tab => tab.Data.Name == name);

    public bool HasUnreadChat(string tab) => All<Node>(ChatTab(tab)).Any(node => node.Name == "unread");

    public void OpenChat(string tab)
    {
        Tap(ChatTab(tab));
        Wait(0.3);
    }

    /// <summary>Types into whatever has the keyboard, and presses Enter.</summary>
    public void Say(string line)
    {
        Type(line);
        PressKey(Key.Enter);
    }
}

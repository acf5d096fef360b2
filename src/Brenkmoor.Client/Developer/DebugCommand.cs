using System.Reflection;

namespace Brenkmoor.Client.Developer;

/// <summary>A command of the developer console. Its public properties are the console's inputs.</summary>
public abstract class DebugCommand(string menuPath)
{
    public string MenuPath() => menuPath;

    public IEnumerable<PropertyInfo> Inputs() => GetType().GetProperties(BindingFlags.Instance | BindingFlags.Public);

    /// <summary>What an input's drop-down offers; null for one that is typed.</summary>
    public virtual IReadOnlyList<string>? OptionsOf(PropertyInfo input) =>
        input.PropertyType.IsEnum ? Enum.GetNames(input.PropertyType) : null;

    /// <summary>Sends the command, which is a line of chat that the server knows, and hides the console.</summary>
    public void Execute()
    {
        NetworkSender.SendChatChannel(0, Line());
        Game.Current.Scenes.Find<DebugConsole>()?.SetVisible(false);
    }

    protected abstract string Line();
}

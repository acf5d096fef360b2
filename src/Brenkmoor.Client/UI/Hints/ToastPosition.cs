namespace Brenkmoor.Client.UI;

/// <summary>Where on the screen a toast appears.</summary>
public enum ToastPosition
{
    Top = 0,
    Mid = 1,
    Bot = 2,
}

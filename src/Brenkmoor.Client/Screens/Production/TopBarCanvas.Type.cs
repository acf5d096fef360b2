namespace Brenkmoor.Client.Screens.Production;

public partial class TopBarCanvas
{
    /// <summary>Which of the experience bar and the token bar are shown.</summary>
    public enum TopBarType
    {
        None = 0,
        Exp = 1,
        Gold = 2,
        All = 3,
    }
}

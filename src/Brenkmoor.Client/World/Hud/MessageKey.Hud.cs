namespace Brenkmoor.Client.State;

public static partial class MessageKey
{
    public static partial class Tutorial
    {
        /// <summary>The building button, and the bar that holds it.</summary>
        public static readonly EventKey<Widget, InGameMainScene> GetBuildingButtonPosition =
            new("Tutorial.GetBuildingButtonPosition");

        public static readonly EventKey<PopupBuildingItem> GetBuildingPopup = new("Tutorial.GetBuildingPopup");
    }
}

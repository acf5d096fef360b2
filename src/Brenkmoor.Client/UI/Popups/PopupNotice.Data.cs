namespace Brenkmoor.Client.UI;

public partial class PopupNotice
{
    /// <summary>Asks for a notice with one button. An empty title or caption selects the default one.</summary>
    public sealed class NoticeData
    {
        public GameConstants.PopupID ID { get; set; }
        public string Title { get; set; } = "";
        public string Content { get; set; } = "";
        public string BtnTitle { get; set; } = "";

        /// <summary>Runs once the notice has closed.</summary>
        public Action? Callback { get; set; }
    }
}

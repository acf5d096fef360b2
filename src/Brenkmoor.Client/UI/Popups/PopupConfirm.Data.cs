namespace Brenkmoor.Client.UI;

public partial class PopupConfirm
{
    /// <summary>Asks a yes-or-no question. An empty title or caption selects the default one.</summary>
    public sealed class ConfirmData
    {
        public string Title { get; set; } = "";
        public string Content { get; set; } = "";

        /// <summary>A second, smaller line; hidden when empty.</summary>
        public string SubContent { get; set; } = "";

        public string StrAccept { get; set; } = "";
        public string StrDecline { get; set; } = "";
        public Action? CallbackAccept { get; set; }
        public Action? CallbackDecline { get; set; }
    }
}

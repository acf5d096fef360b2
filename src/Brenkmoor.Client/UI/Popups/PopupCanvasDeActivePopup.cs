namespace Brenkmoor.Client.UI;

/// <summary>Hides the farm's popups that outlive the farm scene, when that scene is left.</summary>
public sealed class PopupCanvasDeActivePopup : Singleton<PopupCanvasDeActivePopup>
{
    public List<PopupBase> panelPopup { get; } = [];

    public void DeActivePopup(string nameScene)
    {
        if (nameScene == SceneKey.BrenkFarmScene)
        {
            panelPopup.ForEach(popup => popup.HideChildren());
        }
    }
}

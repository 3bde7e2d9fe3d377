namespace Vestrel.Folivar.Closet;

/// <summary>The name shown in a closet. It is only a proposal until that closet saves.</summary>
public sealed class PlayerNameController(Label playerNameText, VyrnBehaviourContainer uiContainer) : EventScheduler
{
    public string SelectedName { get; private set; } = "";

    public void Init(string playerName) => UpdatePlayerName(playerName);

    public void UpdatePlayerName(string playerName) => playerNameText.Text = SelectedName = playerName;

    public void EditButtonClicked() =>
        uiContainer.Require<UIController>().ShowEditNameView().OnCreated += view => view.Init(SelectedName, UpdatePlayerName);
}

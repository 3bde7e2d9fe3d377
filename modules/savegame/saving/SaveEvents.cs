namespace Vestrel.Savegame;

/// <summary>Saves after the events that a subclass chooses.</summary>
public abstract class SaveEvents(SaveController saveController) : EventScheduler
{
    public void SaveStates() => saveController.SaveStates().Forget();

    protected override void OnWake()
    {
        base.OnWake();
        SubscribeToSaveEvents();
    }

    protected abstract void SubscribeToSaveEvents();
}

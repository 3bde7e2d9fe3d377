using Vestrel.Services;

namespace Vestrel.Folivar.InApp;

/// <summary>A menu with prices in it. It spins until the store is ready, and closes if the store changes its mind afterwards.</summary>
public abstract class StoreMenuView(IStore store, SceneObject loadingIndicator) : MenuView
{
    private bool _appearanceSet;

    protected IStore Store { get; } = store;

    public override void Exit()
    {
        Store.ReadinessChanged -= OnReadinessChanged;
        base.Exit();
    }

    protected abstract void SetAppearance();

    protected void SetAppearanceWhenStoreIsReady()
    {
        Store.ReadinessChanged += OnReadinessChanged;
        OnReadinessChanged();
    }

    protected override void OnDestroy()
    {
        Store.ReadinessChanged -= OnReadinessChanged;
        base.OnDestroy();
    }

    private void OnReadinessChanged()
    {
        if (_appearanceSet)
        {
            Exit();
            return;
        }

        loadingIndicator.SetActive(!Store.IsReady);
        if (Store.IsReady)
        {
            _appearanceSet = true;
            SetAppearance();
        }
    }
}

/*
 * Connects the look controls with the NPC, item profile and premade look panels, which all work on
 * the one look in the editor state. OnStart builds the panels, fills them, sets a default look and
 * only then subscribes to events and hooks up the tabs. Afterwards a loaded record refreshes the
 * controls, and a change of skeleton makes the two saving panels list their ids anew.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The page for building looks. It keeps the look controls and the three load and save panels in step.</summary>
internal sealed class ConfiguratorTab(
    SceneObject document,
    VisualEditorDataAccessor editorDataAccessor,
    VisualEditorSettingsAccessor editorSettingsAccessor) : EventScheduler
{
    private readonly SceneObject _root = document.Query(nameof(ConfiguratorTab));
    /// <summary>
    /// The shared instance, fetched once: a load has to change this object in place, because a
    /// replacement would go unseen here.
    /// </summary>
    private readonly CharacterLook _look = editorDataAccessor.Data.EditorState.Look;
    private CharacterLookControls _lookControls = null!;
    private LoadSaveNpcPanel _loadSaveNpcPanel = null!;
    private LoadSaveItemProfilesPanel _loadSaveItemProfilesPanel = null!;
    private LoadSavePremadeLooksPanel _loadSavePremadeLooksPanel = null!;
    /// <summary>
    /// The skeleton whose ids the two saving panels list at present; FollowSkeleton compares it
    /// with the look's.
    /// </summary>
    private SkeletonType _listedSkeleton;

    public void ReloadData()
    {
        _lookControls.ReloadData();
        _loadSaveNpcPanel.ReloadData();
        _loadSaveItemProfilesPanel.ReloadData();
        _loadSavePremadeLooksPanel.ReloadData();
    }

    public void RefreshLookIds()
    {
        _lookControls.RefreshSelectedValues();
        FollowSkeleton();
    }

    public void RefreshLoaderIds()
    {
        _listedSkeleton = _look.Skeleton;
        _loadSaveItemProfilesPanel.RefreshIds();
        _loadSavePremadeLooksPanel.RefreshIds();
    }

    protected override void OnStart()
    {
        InitHandler(editorDataAccessor.Data, editorSettingsAccessor.Settings);
        SetupSubscriptions();
        SetupTabs();
    }

    private void InitHandler(VisualEditorData editorData, VisualEditorSettings settings)
    {
        _lookControls = new CharacterLookControls(_root.Query("itemsPanel"), editorData);
        _loadSaveNpcPanel = new LoadSaveNpcPanel(_root.Query("loadSaveNpcPanel"), editorData);
        _loadSaveItemProfilesPanel = new LoadSaveItemProfilesPanel(_root.Query("loadSaveItemProfilesPanel"), editorData, settings);
        _loadSavePremadeLooksPanel = new LoadSavePremadeLooksPanel(_root.Query("loadSavePremadeLooksPanel"), editorData, settings);
        // The lists are filled before the default look is set, as that step already refreshes ids
        // through FollowSkeleton.
        ReloadData();
        SetDefaultLook(includeClothes: true);
    }

    private void SetupSubscriptions()
    {
        Subscribe<EditorDataLoadedEvent>(_ => ReloadData());
        Subscribe<LookLoadedEvent>(_ => RefreshLookIds());
        Subscribe<CharacterSkeletonChangedEvent>(_ => RefreshLoaderIds());
        Subscribe<RequestDefaultLookEvent>(request => SetDefaultLook(request.IncludeClothes));
    }

    private void SetupTabs()
    {
        var loadSaveTabs = _root.Query<TabView>("loadSaveTabsView");
        loadSaveTabs.ActiveTabChanged += OnLoadSaveTabChanged;
        // Called by hand once, so that the tab already open gets its matching page without waiting
        // for a change.
        OnLoadSaveTabChanged(loadSaveTabs.ActiveTab);

        // The thumbnails tab dresses the same look.
        _root.Add(new ElementWatcher { Shown = RefreshLookIds });
    }

    private void OnLoadSaveTabChanged(Tab tab)
    {
        var premade = tab.Name == "loadSavePremadeLooksTab";
        var tabs = _root.Query<TabView>("lookConfigurationTabsView");
        var (items, premadeLooks) = (tabs["itemsTab"], tabs["premadeLooksTab"]);
        // The item and premade pages exclude each other: one header is hidden, the other shown,
        // and the visible one is activated so that no page stays open without its header.
        items.Header.SceneObject.SetActive(!premade);
        premadeLooks.Header.SceneObject.SetActive(premade);
        tabs.Activate(premade ? premadeLooks : items);
        RefreshLookIds();
    }

    private void SetDefaultLook(bool includeClothes)
    {
        _lookControls.SetDefaultLook(includeClothes);
        FollowSkeleton();
    }

    // A save joins the number shown to the look's skeleton, so the ids shown must be that skeleton's.
    private void FollowSkeleton()
    {
        // The check protects the user's choice. RefreshLoaderIds resets both lists to "Create
        // New", so after loading a record of the same skeleton it would lose the id just chosen,
        // and the next save would make a new record instead of updating that one.
        if (_listedSkeleton != _look.Skeleton)
        {
            RefreshLoaderIds();
        }
    }
}

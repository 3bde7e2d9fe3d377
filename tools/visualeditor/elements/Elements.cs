namespace Vestrel.Folivar.VisualEditor;

/// <summary>An element of the editor is a scene object of a layout. Controllers find theirs by name.</summary>
internal static class Elements
{
    extension(SceneObject root)
    {
        /// <summary>The first element of that name at or below the root, shown or not.</summary>
        public SceneObject Query(string name) => root.SelfAndDescendants().FirstOrDefault(element => element.Name == name)
            ?? throw new InvalidOperationException($"The layout {root.Name} has no element \"{name}\".");

        public T Query<T>(string name) where T : class => root.Query(name).Require<T>();

        public void OnClick(string buttonName, Action onClick) => root.Query<Button>(buttonName).Clicked.Add(onClick);

        public bool HasClass(string styleClass) => root.GetAll<StyleClass>().Exists(style => style.Name == styleClass && style.IsSet);

        public void SetClass(string styleClass, bool isSet) =>
            root.GetAll<StyleClass>().Single(style => style.Name == styleClass).IsSet = isSet;
    }

    extension(Dropdown dropdown)
    {
        /// <summary>
        /// Replaces the choices without telling anyone. The text stays if it is still among them; otherwise the first shows.
        /// </summary>
        public void Offer(IEnumerable<string> choices)
        {
            dropdown.Options = [.. choices];
            dropdown.ShowOrFirst(dropdown.Text);
        }

        public void ShowOrFirst(string choice) => dropdown.SetSilently(Math.Max(0, dropdown.Options.FindIndex(option => option == choice)));

        public void OnChange(Action onChange) => dropdown.Changed.Add(_ => onChange());
    }
}

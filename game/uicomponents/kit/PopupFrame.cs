namespace Vestrel.Folivar.UIComponents;

/// <summary>
/// The parts of <see cref="Kit.Popup"/> that a view needs. Its root fills the screen; the stock clips find its parts by name.
/// </summary>
/// <param name="Backdrop">The dimmed screen behind the card, which can be clicked.</param>
/// <param name="Card">A column that grows with what is put in it.</param>
/// <param name="Close">The cross in the card's corner, if it has one.</param>
/// <param name="Emblem">The picture on the medallion above the title, if it has one.</param>
public sealed record PopupFrame(
    SceneObject Root, VyrnButton Backdrop, SceneObject Card, LocalizedText Title, VyrnButton? Close, AddressedImage? Emblem)
{
    public const string BackdropName = "Backdrop";
    public const string CardName = "Card";

    public Graphic Dimming => Backdrop.SceneObject.Require<Graphic>();

    /// <summary>
    /// Adds rows to the card and makes it a menu that springs up, covers the HUD, and closes by its cross or its backdrop.
    /// </summary>
    public T Menu<T>(T view, params ReadOnlySpan<ISceneMember?> rows)
        where T : MenuView
    {
        view.OpenAnimation ??= Clips.Open();
        view.CloseAnimation ??= Clips.Close();
        view.CloseButton ??= Close;
        view.BackgroundButton ??= Backdrop;
        return With(rows).Add(view).OverHud();
    }

    /// <summary>Adds rows to the card and hands back the root.</summary>
    public SceneObject With(params ReadOnlySpan<ISceneMember?> rows)
    {
        Card.With(rows);
        return Root;
    }
}

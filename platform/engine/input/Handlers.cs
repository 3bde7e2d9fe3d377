namespace Vestrel.Engine;

// A pointer event goes to the topmost hit and climbs to the first object with an enabled handler of its kind.
// Every such handler on that object gets it.

public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Comes before the click and before the end of a drag, or as soon as another object's drag takes the press over.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IDragHandler
{
    /// <summary>Answering no offers a drag that is about to begin to the handlers further up; if none wants it, it stays here.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    /// <summary>The pointer went down and may come to drag.</summary>
    void OnPotentialDrag(PointerEvent pointer)
    {
    }

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IHoverHandler
{
    void OnHover(bool isOver);
}

public interface IWheelHandler
{
    /// <summary>Answering no offers the turn to the handlers further up.</summary>
    bool OnWheel(PointerEvent pointer);
}

public interface ISelectionHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>Hears Enter while its object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}

/// <summary>Gets the keyboard first while its object is selected.</summary>
public interface IKeyHandler
{
    bool WantsText => false;

    /// <summary>True uses the key up: it neither navigates nor counts as pressed for anyone else.</summary>
    bool OnKey(KeyStroke stroke);

    void OnText(string text)
    {
    }
}

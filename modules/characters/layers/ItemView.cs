namespace Vestrel.Characters;

/// <summary>One layer of a figure. It takes from a look's maps whatever concerns it.</summary>
public class ItemView : VyrnBehaviour
{
    public virtual void Init()
    {
    }

    public virtual Task SetItems(IReadOnlyDictionary<string, int> items) => Task.CompletedTask;

    public virtual Task SetColor(IReadOnlyDictionary<string, int> colors) => Task.CompletedTask;

    public virtual Task SetOpacity(IReadOnlyDictionary<string, double> opacities) => Task.CompletedTask;

    /// <summary>Lets go of the drawing that the layer shows, once it has been rendered; the next <see cref="SetItems"/> fetches it again.</summary>
    public virtual void LetGoOfDrawing()
    {
    }
}

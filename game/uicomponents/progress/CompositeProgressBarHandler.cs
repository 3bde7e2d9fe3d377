/*
 * Passes each progress callback on to a set of handlers, one after another in their order, so a
 * bar can treat them as one. A null set counts as empty.
 */
namespace Vestrel.Folivar.UIComponents;

public class CompositeProgressBarHandler(IEnumerable<IProgressBarHandler>? handlers) : IProgressBarHandler
{
    public void OnProgressStart(float startProgress) => TellAll(handler => handler.OnProgressStart(startProgress));

    public void OnProgressUpdate(float currentProgress) => TellAll(handler => handler.OnProgressUpdate(currentProgress));

    public void OnProgressEnd() => TellAll(handler => handler.OnProgressEnd());

    private void TellAll(Action<IProgressBarHandler> tell)
    {
        foreach (var handler in handlers ?? [])
        {
            tell(handler);
        }
    }
}

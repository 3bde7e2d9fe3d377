using Vestrel.Authentication;

namespace Vestrel.Folivar.Online;

/// <summary>Does not wait for the identity: only the server client needs it, and that waits by itself.</summary>
internal sealed class AuthenticationTask()
    : InstantiationTask(nameof(AuthenticationTask), weight: 1, nameof(AuthenticationController), blocking: true);

internal sealed class AbTestsTask() : LoadingTask(nameof(AbTestsTask), weight: 1)
{
    private AbTestsController? _abTestsController;

    public override bool IsDone => _abTestsController is { IsInitialized: true };

    public override void StartTask(ProgressChanged onProgressChanged) =>
        _abTestsController = InstantiateKept<AbTestsController>(nameof(AbTestsController));
}
